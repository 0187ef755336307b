using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Moving a UI rectangle between parents and across the canvas while it stays where it is drawn.
/// A UI object's place is its rectangle in canvas units, not its transform's world position, so the
/// transform's own keep-the-world-position re-parenting does not serve here.
/// </summary>
public static class RectPlacement
{
    /// <summary>
    /// Moves <paramref name="rect"/> under <paramref name="parent"/> keeping its rectangle on the canvas:
    /// the same pivot point, the same drawn size and scale, its anchors and pivot as they were.
    /// </summary>
    public static void SetParentKeepingPlacement(this RectTransform rect, RectTransform parent)
    {
        var pivotOnCanvas = rect.CanvasPosition;
        var ownSize = rect.Size;
        var canvasScale = CanvasScaleOf(rect);

        rect.SetParent(parent, worldPositionStays: false);
        var parentScale = CanvasScaleOf(parent);
        var local = rect.LocalScale;
        rect.LocalScale = new Vector3(Divide(canvasScale.X, parentScale.X, local.X), Divide(canvasScale.Y, parentScale.Y, local.Y), local.Z);

        var parentRect = parent.LocalRect;
        var anchorLow = parentRect.Min + rect.AnchorMin * parentRect.Size;
        var anchorHigh = parentRect.Min + rect.AnchorMax * parentRect.Size;
        var pivotInParent = Divide(pivotOnCanvas - parent.CanvasPosition, parentScale);
        rect.SetBoth(pivotInParent - Vector2.Lerp(anchorLow, anchorHigh, rect.Pivot), ownSize - (anchorHigh - anchorLow));
    }

    /// <summary>Shifts <paramref name="rect"/> so that its pivot lands on <paramref name="canvasPoint"/> (canvas units).</summary>
    public static void MovePivotTo(this RectTransform rect, Vector2 canvasPoint)
    {
        var parentScale = rect.Parent is RectTransform parent ? CanvasScaleOf(parent) : Vector2.One;
        rect.AnchoredPosition += Divide(canvasPoint - rect.CanvasPosition, parentScale);
    }

    /// <summary>How many canvas units one of the rectangle's own units covers: its scale and its parents' multiplied.</summary>
    public static Vector2 CanvasScaleOf(RectTransform rect)
    {
        var scale = Vector2.One;
        for (Transform? t = rect; t is RectTransform node; t = t.Parent)
            scale *= new Vector2(node.LocalScale.X, node.LocalScale.Y);
        return scale;
    }

    // A parent scaled to nothing cannot be divided by; the value then stays as it was.
    private static float Divide(float value, float by, float fallback) => by == 0f ? fallback : value / by;

    private static Vector2 Divide(Vector2 value, Vector2 by) => new(Divide(value.X, by.X, value.X), Divide(value.Y, by.Y, value.Y));
}
