using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// An input source tests drive by hand: move the pointer, press and release across frames, click
/// inside one frame, hold or tap keys.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly HashSet<Key> heldKeys = new();
    private readonly Queue<Key> keyPresses = new();
    private int presses;
    private bool heldAtLastRead;

    public Vector2 PointerPosition { get; set; }

    /// <summary>The button's state; setting it by hand reads as a press or release when the frame sees it change.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>Presses the frames have read so far, however they were made: a test that plays by keys alone checks it stays 0.</summary>
    public int PressesRead { get; private set; }

    public PointerReading ReadPointer()
    {
        var reading = new PointerReading(PointerPosition, PointerHeld, presses);
        if (presses > 0 || (PointerHeld && !heldAtLastRead)) PressesRead++;
        heldAtLastRead = PointerHeld;
        presses = 0;
        return reading;
    }

    public bool IsKeyHeld(Key key) => heldKeys.Contains(key);

    public bool TryTakeKeyPress(out Key key) => keyPresses.TryDequeue(out key);

    /// <summary>Presses at <paramref name="position"/> and keeps the button down until <see cref="Release"/>.</summary>
    public void Press(Vector2 position)
    {
        PointerPosition = position;
        if (!PointerHeld) presses++;
        PointerHeld = true;
    }

    public void Release() => PointerHeld = false;

    /// <summary>
    /// A press and release that both arrive before the next frame, as a touchpad tap or a fast click
    /// does: the frame sees the button up, and the press still counts.
    /// </summary>
    public void Click(Vector2 position)
    {
        PointerPosition = position;
        presses++;
        PointerHeld = false;
    }

    public void HoldKey(Key key)
    {
        if (heldKeys.Add(key)) keyPresses.Enqueue(key);
    }

    public void ReleaseKey(Key key) => heldKeys.Remove(key);

    /// <summary>A key pressed and released before the next frame.</summary>
    public void TapKey(Key key) => keyPresses.Enqueue(key);
}
