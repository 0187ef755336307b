using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>
/// The window's input with a scripted press laid over it: while a scripted press is held the
/// pointer reads the scripted position, otherwise the mouse passes straight through. Keys always
/// come from the window.
/// </summary>
internal sealed class ScriptedPointer : IInputSource
{
    private readonly IInputSource window;
    private Vector2 position;
    private bool held;

    public ScriptedPointer(IInputSource window) => this.window = window;

    public Vector2 PointerPosition => held ? position : window.PointerPosition;

    public bool PointerHeld => held || window.PointerHeld;

    public bool IsKeyHeld(Key key) => window.IsKeyHeld(key);

    public void Press(Vector2 screenPoint)
    {
        position = screenPoint;
        held = true;
    }

    public void Release() => held = false;
}
