using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>
/// The window's input with a scripted press laid over it: while a scripted press is held the
/// pointer reads the scripted position, otherwise the mouse passes straight through. Presses of
/// both count. Keys always come from the window.
/// </summary>
internal sealed class ScriptedPointer : IInputSource
{
    private readonly IInputSource window;
    private Vector2 position;
    private bool held;
    private int presses;

    public ScriptedPointer(IInputSource window) => this.window = window;

    public PointerReading ReadPointer()
    {
        var mouse = window.ReadPointer();
        var reading = new PointerReading(held ? position : mouse.Position, held || mouse.Held, mouse.Presses + presses);
        presses = 0;
        return reading;
    }

    public bool IsKeyHeld(Key key) => window.IsKeyHeld(key);

    public bool TryTakeKeyPress(out Key key) => window.TryTakeKeyPress(out key);

    public void Press(Vector2 screenPoint)
    {
        position = screenPoint;
        if (!held) presses++;
        held = true;
    }

    public void Release() => held = false;
}
