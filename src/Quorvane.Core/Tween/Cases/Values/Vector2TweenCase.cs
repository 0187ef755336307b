using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Base of the 2-D vector value cases.</summary>
public abstract class Vector2TweenCase<TTarget> : ValueTweenCase<TTarget, Vector2>
{
    protected Vector2TweenCase(TTarget tweenObject, Vector2 resultValue, GameObject? owner)
        : base(tweenObject, resultValue, owner)
    {
    }

    /// <summary>
    /// Both axes share one progress: from (0, 10) to (4, 20) at 0.5 the result is (2, 15).
    /// </summary>
    protected override Vector2 Blend(float e) => startValue + (resultValue - startValue) * e;
}
