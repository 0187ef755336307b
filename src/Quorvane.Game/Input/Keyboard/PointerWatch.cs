using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Tells when the mouse has moved since the last look: keyboard marks step aside while the mouse is in use.</summary>
public sealed class PointerWatch
{
    private Vector2 last = Input.PointerPosition;

    /// <summary>True when the pointer stands elsewhere than at the previous call, or is pressed.</summary>
    public bool Moved()
    {
        var now = Input.PointerPosition;
        var moved = now != last || Input.PointerPressedThisFrame;
        last = now;
        return moved;
    }
}
