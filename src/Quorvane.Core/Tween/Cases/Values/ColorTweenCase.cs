/*
 * Supplies the colour blend for cases that animate a colour; being unclamped, it extrapolates when
 * eased progress leaves 0 to 1.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Base of the colour value cases.</summary>
public abstract class ColorTweenCase<TTarget> : ValueTweenCase<TTarget, Color>
{
    protected ColorTweenCase(TTarget tweenObject, Color resultValue, GameObject? owner)
        : base(tweenObject, resultValue, owner)
    {
    }

    protected override Color Blend(float e) => Color.LerpUnclamped(startValue, resultValue, e);
}
