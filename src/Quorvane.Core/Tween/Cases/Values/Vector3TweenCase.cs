using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Base of the 3-D vector value cases.</summary>
public abstract class Vector3TweenCase<TTarget> : ValueTweenCase<TTarget, Vector3>
{
    protected Vector3TweenCase(TTarget tweenObject, Vector3 resultValue, GameObject? owner)
        : base(tweenObject, resultValue, owner)
    {
    }

    /// <summary>
    /// One progress value scales all three differences, so the value travels along the straight
    /// line through start and end, even when it overshoots.
    /// </summary>
    protected override Vector3 Blend(float e) => startValue + (resultValue - startValue) * e;
}
