using Quorvane.Engine;

namespace Quorvane;

/// <summary>An ad-hoc curve easing made per case; the whole curve is traversed as progress runs 0 to 1.</summary>
public sealed class AnimationCurveEasingFunction : Ease.IEasingFunction
{
    public readonly AnimationCurve easingCurve;
    private readonly float totalEasingTime;

    public AnimationCurveEasingFunction(AnimationCurve easingCurve)
    {
        this.easingCurve = easingCurve;
        totalEasingTime = CurveSpan.Of(easingCurve);
    }

    public float Interpolate(float p) => easingCurve.Evaluate(totalEasingTime * p);
}
