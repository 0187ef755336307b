using System.Numerics;

namespace Quorvane.Engine;

/// <summary>Raw state of the pointer and keyboard at the moment the frame starts.</summary>
public interface IInputSource
{
    /// <summary>Pointer position in screen pixels, origin at the top-left corner.</summary>
    Vector2 PointerPosition { get; }

    bool PointerHeld { get; }

    bool IsKeyHeld(Key key);
}
