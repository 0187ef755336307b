/*
 * Scrolls a view along one axis by tweening its normalised position; a flag set at construction
 * picks the axis.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A scroll view's normalised position along one axis (0 = left / bottom, 1 = right / top).</summary>
public sealed class ScrollNormalizedPosition : FloatTweenCase<ScrollRect>
{
    private readonly bool vertical;

    public ScrollNormalizedPosition(ScrollRect tweenObject, bool vertical, float resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        this.vertical = vertical;
        // Must read the same axis that Apply writes, or the first tick would jump to the other
        // axis's position.
        startValue = vertical ? tweenObject.VerticalNormalizedPosition : tweenObject.HorizontalNormalizedPosition;
    }

    protected override void Apply(float value)
    {
        if (vertical) tweenObject.VerticalNormalizedPosition = value;
        else tweenObject.HorizontalNormalizedPosition = value;
    }
}
