using System.Numerics;

namespace Quorvane;

public sealed partial class TutorialCanvasController
{
    /// <summary>A corner or edge middle of a parent that <see cref="AlignToCorner"/> pins an element to.</summary>
    public enum UIAnchorCorner
    {
        TopLeft = 0,
        TopCenter = 1,
        TopRight = 2,
        MiddleLeft = 3,
        MiddleCenter = 4,
        MiddleRight = 5,
        BottomLeft = 6,
        BottomCenter = 7,
        BottomRight = 8,
    }

    /// <summary>The anchor point of <paramref name="corner"/>, x from the left 0 to the right 1, y from the bottom 0 to the top 1.</summary>
    public static Vector2 AnchorOf(UIAnchorCorner corner)
    {
        var value = (int)corner;
        if (value is < 0 or > 8) return new Vector2(0.5f, 0.5f);
        return new Vector2(value % 3 * 0.5f, 1f - value / 3 * 0.5f);
    }
}
