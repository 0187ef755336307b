using System.Numerics;
using Raylib_cs;

namespace Quorvane.Engine.Raylib;

/// <summary>The window library's input calls the input source makes, behind a seam so tests can stand in for them.</summary>
internal interface IWindowInput
{
    /// <summary>Pointer in window pixels from the top-left.</summary>
    Vector2 MousePosition { get; }

    /// <summary>The left button's state as of the window's last event poll.</summary>
    bool IsLeftButtonDown { get; }

    /// <summary>The window has the focus and the pointer is inside its client area.</summary>
    bool IsPointerOverFocusedWindow { get; }

    bool IsKeyDown(KeyboardKey key);

    /// <summary>The next key pressed during the last poll, released since or not; <see cref="KeyboardKey.Null"/> when none is left.</summary>
    KeyboardKey TakeKeyPressed();
}
