using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Entry points that scroll a scroll view, by normalised position or to a target.</summary>
public static partial class TweenExtensions
{
    public static TweenCase DOHorizontalNormalizedPos(this ScrollRect tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new ScrollNormalizedPosition(tween, vertical: false, resultValue), time, delay, unscaledTime, updateMethod);

    public static TweenCase DOVerticalNormalizedPos(this ScrollRect tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new ScrollNormalizedPosition(tween, vertical: true, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// Slides the content so that <paramref name="point"/> (canvas units, read now) lands on the
    /// content's anchor reference point, shifted by the offsets; axes the view does not scroll go to 0.
    /// Game time, per-frame list. Without content there is nothing to move and nothing is started.
    /// </summary>
    public static TweenCase? SnapToTarget(this ScrollRect scrollView, Vector2 point, float duration, float offsetX = 0f, float offsetY = 0f)
    {
        var content = scrollView.Content;
        if (content == null) return null;
        var viewport = scrollView.Viewport;
        var c = CanvasToLocal(viewport, content.CanvasPosition);
        var t = CanvasToLocal(viewport, point);
        var x = scrollView.Horizontal ? c.X - (t.X + offsetX) : 0f;
        var y = scrollView.Vertical ? c.Y - (t.Y + offsetY) : 0f;
        return content.DOAnchoredPosition(new Vector2(x, y), duration);
    }

    /// <summary>Snaps the rectangle's pivot to the content's anchor reference point.</summary>
    public static TweenCase? DoSnapTargetTop(this ScrollRect scrollView, RectTransform target, float duration, float offsetX = 0f, float offsetY = 0f) =>
        scrollView.SnapToTarget(target.CanvasPosition, duration, offsetX, offsetY);

    /// <summary>Snaps a point above the rectangle by half the viewport's height plus the rectangle's height offset.</summary>
    public static TweenCase? DoSnapTargetBottom(this ScrollRect scrollView, RectTransform target, float duration, float offsetX = 0f, float offsetY = 0f)
    {
        var lift = scrollView.Viewport.CanvasRect.Height * 0.5f + target.SizeDelta.Y;
        return scrollView.SnapToTarget(target.CanvasPosition + new Vector2(0f, lift), duration, offsetX, offsetY);
    }

    /// <summary>A canvas point in the rectangle's own units, relative to its pivot.</summary>
    private static Vector2 CanvasToLocal(RectTransform rect, Vector2 canvasPoint)
    {
        var local = rect.LocalRect.Size;
        var canvas = rect.CanvasRect.Size;
        var scale = new Vector2(local.X != 0f ? canvas.X / local.X : 1f, local.Y != 0f ? canvas.Y / local.Y : 1f);
        return (canvasPoint - rect.CanvasPosition) / scale;
    }
}
