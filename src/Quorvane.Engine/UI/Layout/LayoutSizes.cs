namespace Quorvane.Engine;

/// <summary>Reads the min, preferred and flexible size of a layout child along one axis (0 = x, 1 = y).</summary>
public static class LayoutSizes
{
    /// <summary>Minimum size: the layout element's, else 0.</summary>
    public static float Min(RectTransform child, int axis)
    {
        var element = Element(child);
        var value = element == null ? -1f : axis == 0 ? element.MinWidth : element.MinHeight;
        return value >= 0f ? value : 0f;
    }

    /// <summary>Preferred size: the layout element's, else the content's (text, nested groups), else 0; never below min.</summary>
    public static float Preferred(RectTransform child, int axis)
    {
        var element = Element(child);
        var value = element == null ? -1f : axis == 0 ? element.PreferredWidth : element.PreferredHeight;
        if (value < 0f)
        {
            var source = child.GameObject.GetComponent<ILayoutSource>();
            value = source == null ? 0f : axis == 0 ? source.PreferredWidth : source.PreferredHeight;
        }
        return MathF.Max(value, Min(child, axis));
    }

    /// <summary>Flexible weight: the layout element's, else 0.</summary>
    public static float Flexible(RectTransform child, int axis)
    {
        var element = Element(child);
        var value = element == null ? -1f : axis == 0 ? element.FlexibleWidth : element.FlexibleHeight;
        return value >= 0f ? value : 0f;
    }

    private static LayoutElement? Element(RectTransform child)
    {
        var element = child.GameObject.GetComponent<LayoutElement>();
        return element != null && element.Enabled ? element : null;
    }
}
