using System.Numerics;

namespace Quorvane.Engine;

/// <summary>An input source tests drive by hand: move the pointer, press and release, hold keys.</summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly HashSet<Key> heldKeys = new();

    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; set; }

    public bool IsKeyHeld(Key key) => heldKeys.Contains(key);

    public void Press(Vector2 position)
    {
        PointerPosition = position;
        PointerHeld = true;
    }

    public void Release() => PointerHeld = false;

    public void HoldKey(Key key) => heldKeys.Add(key);

    public void ReleaseKey(Key key) => heldKeys.Remove(key);
}
