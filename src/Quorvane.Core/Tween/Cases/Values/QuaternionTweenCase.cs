using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Base of the rotation (normalised blend) value cases.</summary>
public abstract class QuaternionTweenCase<TTarget> : ValueTweenCase<TTarget, Quaternion>
{
    protected QuaternionTweenCase(TTarget tweenObject, Quaternion resultValue, GameObject? owner)
        : base(tweenObject, resultValue, owner)
    {
    }

    /// <summary>
    /// Lerp flips the sign of one end when the two quaternions' dot product is negative, so the
    /// turn takes the shorter way round.
    /// </summary>
    protected override Quaternion Blend(float e) => Quaternion.Lerp(startValue, resultValue, e);
}
