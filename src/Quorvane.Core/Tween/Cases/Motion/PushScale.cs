using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Two-phase scale: start to the first scale over the first time with its own easing, then to
/// the second scale over the rest with another; the case's own easing is not used.
/// </summary>
public sealed class PushScale : NodeTweenCase<Vector3>
{
    private readonly Vector3 firstScale;
    private readonly float firstScaleTime;
    private readonly Ease.IEasingFunction firstScaleEasing;
    private readonly Ease.IEasingFunction secondScaleEasing;

    public PushScale(Transform tweenObject, Vector3 firstScale, Vector3 secondScale, float firstScaleTime, Ease.Type firstScaleEasing, Ease.Type secondScaleEasing)
        : base(tweenObject, secondScale)
    {
        startValue = tweenObject.LocalScale;
        this.firstScale = firstScale;
        this.firstScaleTime = firstScaleTime;
        this.firstScaleEasing = Ease.GetFunction(firstScaleEasing);
        this.secondScaleEasing = Ease.GetFunction(secondScaleEasing);
    }

    public override void Invoke(float deltaTime)
    {
        var t = duration * state;
        if (t <= firstScaleTime)
        {
            var p = firstScaleTime > 0f ? MathX.Clamp01(t / firstScaleTime) : 0f;
            tweenObject.LocalScale = startValue + (firstScale - startValue) * firstScaleEasing.Interpolate(p);
        }
        else
        {
            var secondSpan = duration - firstScaleTime;
            var p = secondSpan > 0f ? MathX.Clamp01((t - firstScaleTime) / secondSpan) : 0f;
            tweenObject.LocalScale = firstScale + (resultValue - firstScale) * secondScaleEasing.Interpolate(p);
        }
    }

    public override void DefaultComplete() => tweenObject.LocalScale = resultValue;
}
