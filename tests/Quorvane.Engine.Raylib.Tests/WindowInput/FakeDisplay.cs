using System.Numerics;
using Quorvane.Engine.Raylib;
using Raylib_cs;

namespace Quorvane.Tests.WindowInput;

/// <summary>
/// Stands in for the window library and the display's button feed together, the way they see one
/// mouse: each press and release reaches the feed in order, while the window keeps only the
/// button's state at its next poll, so a press released before that poll never shows there.
/// </summary>
internal sealed class FakeDisplay : IWindowInput, IButtonEventFeed
{
    private readonly Queue<bool> feed = new(16);
    private readonly Queue<KeyboardKey> keysPressed = new(16);

    public Vector2 MousePosition { get; set; }

    public bool IsLeftButtonDown { get; set; }

    public bool IsPointerOverFocusedWindow { get; set; } = true;

    public HashSet<KeyboardKey> KeysDown { get; } = new();

    public bool Disposed { get; private set; }

    /// <summary>A press and release between two frames, as a touchpad tap or <c>xdotool click</c> sends them.</summary>
    public void Click(Vector2 position)
    {
        MousePosition = position;
        feed.Enqueue(true);
        feed.Enqueue(false);
    }

    /// <summary>A press the window's next poll sees held.</summary>
    public void Press(Vector2 position)
    {
        MousePosition = position;
        feed.Enqueue(true);
        IsLeftButtonDown = true;
    }

    public void Release()
    {
        feed.Enqueue(false);
        IsLeftButtonDown = false;
    }

    /// <summary>Events that reach the feed only; the window's state is left as the test sets it.</summary>
    public void Feed(params bool[] pressed)
    {
        foreach (var press in pressed) feed.Enqueue(press);
    }

    public void PressKey(KeyboardKey key) => keysPressed.Enqueue(key);

    public bool IsKeyDown(KeyboardKey key) => KeysDown.Contains(key);

    public KeyboardKey TakeKeyPressed() => keysPressed.TryDequeue(out var key) ? key : KeyboardKey.Null;

    public bool TryTake(out bool pressed) => feed.TryDequeue(out pressed);

    public void Dispose() => Disposed = true;
}
