using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A stored place and size of a rectangle, put on it when its layout changes.</summary>
public sealed class CachedRectTransform
{
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta;

    public CachedRectTransform()
    {
    }

    public CachedRectTransform(Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        this.anchoredPosition = anchoredPosition;
        this.sizeDelta = sizeDelta;
    }

    public void Apply(RectTransform? rect)
    {
        if (rect == null) return;
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = sizeDelta;
    }
}
