using System.Numerics;
using Raylib_cs;

namespace Quorvane.Engine.Raylib;

/// <summary>The window's input as Raylib keeps it, updated once a frame by its event poll.</summary>
internal sealed class RaylibWindowInput : IWindowInput
{
    public Vector2 MousePosition => Raylib_cs.Raylib.GetMousePosition();

    public bool IsLeftButtonDown => Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);

    public bool IsPointerOverFocusedWindow => Raylib_cs.Raylib.IsWindowFocused() && Raylib_cs.Raylib.IsCursorOnScreen();

    public bool IsKeyDown(KeyboardKey key) => Raylib_cs.Raylib.IsKeyDown(key);

    // Raylib queues every key press of a poll, so a key tapped and let go within one frame is still here.
    public KeyboardKey TakeKeyPressed() => (KeyboardKey)Raylib_cs.Raylib.GetKeyPressed();
}
