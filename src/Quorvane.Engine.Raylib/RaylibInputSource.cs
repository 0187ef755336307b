using System.Numerics;
using Raylib_cs;

namespace Quorvane.Engine.Raylib;

/// <summary>The window's mouse and keyboard: pointer in window pixels from the top-left, left button as the press.</summary>
public sealed class RaylibInputSource : IInputSource
{
    public Vector2 PointerPosition => Raylib_cs.Raylib.GetMousePosition();

    public bool PointerHeld => Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);

    public bool IsKeyHeld(Key key)
    {
        var code = RaylibKeyMap.ToRaylib(key);
        return code != KeyboardKey.Null && Raylib_cs.Raylib.IsKeyDown(code);
    }
}
