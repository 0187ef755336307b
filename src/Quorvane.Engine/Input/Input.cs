using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Per-frame input read from the host's source: pointer position, whether a press began or ended in
/// this frame, and keys. Sampled once at the start of each frame. A press the source counted counts
/// even when it was released before the frame began: that frame then sees the press begin and end.
/// </summary>
public static class Input
{
    // Every key the enumeration names, however many are added.
    private static readonly int keyCount = (int)Enum.GetValues<Key>().Max() + 1;

    // More than any keyboard sends in a frame; it bounds the drain if a source keeps answering.
    private const int MAX_KEY_PRESSES_PER_FRAME = 64;

    private static readonly bool[] keysNow = new bool[keyCount];
    private static readonly bool[] keysBefore = new bool[keyCount];
    private static readonly bool[] keysTaken = new bool[keyCount];

    public static IInputSource Source { get; set; } = new ScriptedInputSource();

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The button is down as the frame starts; false after a press released within the frame.</summary>
    public static bool PointerHeld { get; private set; }

    /// <summary>A press began since the last frame, whether or not it is still held.</summary>
    public static bool PointerPressedThisFrame { get; private set; }

    /// <summary>A press ended since the last frame: the one held before, or one that began and ended in this frame.</summary>
    public static bool PointerReleasedThisFrame { get; private set; }

    public static bool IsKeyHeld(Key key) => IsKnown(key) && keysNow[(int)key];

    /// <summary>The key went down since the last frame, even if it is already up again.</summary>
    public static bool IsKeyPressedThisFrame(Key key) =>
        IsKnown(key) && (keysTaken[(int)key] || (keysNow[(int)key] && !keysBefore[(int)key]));

    internal static void Sample()
    {
        SamplePointer(Source.ReadPointer());
        SampleKeys();
    }

    internal static void Reset()
    {
        Source = new ScriptedInputSource();
        PointerPosition = default;
        PointerHeld = false;
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        Array.Clear(keysNow);
        Array.Clear(keysBefore);
        Array.Clear(keysTaken);
    }

    private static void SamplePointer(PointerReading reading)
    {
        var heldBefore = PointerHeld;
        PointerPosition = reading.Position;
        PointerHeld = reading.Held;
        // A source that only reports state counts no presses; its state going down is the press then.
        // Several presses inside one frame read as one: a second tap would have only a guessed position.
        var pressed = reading.Presses > 0 || (reading.Held && !heldBefore);
        PointerPressedThisFrame = pressed;
        PointerReleasedThisFrame = (heldBefore && (pressed || !reading.Held)) || (pressed && !reading.Held);
    }

    private static void SampleKeys()
    {
        Array.Copy(keysNow, keysBefore, keyCount);
        for (var i = 1; i < keyCount; i++) keysNow[i] = Source.IsKeyHeld((Key)i);
        Array.Clear(keysTaken);
        for (var n = 0; n < MAX_KEY_PRESSES_PER_FRAME && Source.TryTakeKeyPress(out var key); n++)
            if (IsKnown(key)) keysTaken[(int)key] = true;
    }

    private static bool IsKnown(Key key) => key > Key.None && (int)key < keyCount;
}
