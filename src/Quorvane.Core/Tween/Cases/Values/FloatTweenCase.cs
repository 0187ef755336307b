using Quorvane.Engine;

namespace Quorvane;

/// <summary>Base of the float value cases.</summary>
public abstract class FloatTweenCase<TTarget> : ValueTweenCase<TTarget, float>
{
    protected FloatTweenCase(TTarget tweenObject, float resultValue, GameObject? owner)
        : base(tweenObject, resultValue, owner)
    {
    }

    /// <summary>
    /// Progress above 1 overshoots: from 2 to 10 at 1.25 the result is 2 + 8 * 1.25 = 12.
    /// </summary>
    protected override float Blend(float e) => startValue + (resultValue - startValue) * e;
}
