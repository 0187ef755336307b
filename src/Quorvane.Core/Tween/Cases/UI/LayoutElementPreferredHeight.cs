/*
 * Animates a layout element's preferred height from the value found at construction, writing the
 * blended height on each tick and the exact target at completion.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A layout element's preferred height.</summary>
public sealed class LayoutElementPreferredHeight : FloatTweenCase<LayoutElement>
{
    public LayoutElementPreferredHeight(LayoutElement tweenObject, float resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        startValue = tweenObject.PreferredHeight;
    }

    protected override void Apply(float value) => tweenObject.PreferredHeight = value;
}
