/*
 * Pulses a node's scale out and back. Invoke keeps its own clock from the tick times and picks the
 * half by it, instead of reading the case's progress; completion then writes the minimum exactly.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Uniform scale from min up to max over the first half and back to min over the second, each half with its own easing.</summary>
public sealed class PingPongScale : NodeTweenCase<float>
{
    private readonly float minValue;
    private readonly float maxValue;
    private readonly float halfTime;
    private readonly Ease.IEasingFunction positiveScaleEasing;
    private readonly Ease.IEasingFunction negativeScaleEasing;
    private float elapsed;

    public PingPongScale(Transform tweenObject, float minValue, float maxValue, float time, Ease.Type positiveScaleEasing, Ease.Type negativeScaleEasing)
        : base(tweenObject, minValue)
    {
        this.minValue = minValue;
        this.maxValue = maxValue;
        // Taken from the constructor's time, not the case's duration, so the two must agree for
        // the pulse to end with the case.
        halfTime = time / 2f;
        this.positiveScaleEasing = Ease.GetFunction(positiveScaleEasing);
        this.negativeScaleEasing = Ease.GetFunction(negativeScaleEasing);
    }

    public override void Invoke(float deltaTime)
    {
        elapsed += deltaTime;
        // With 1 to 2 over 1 second and linear easings, 0.25 s and 0.75 s both give 1.5, once
        // rising and once falling.
        var value = elapsed <= halfTime
            ? minValue + (maxValue - minValue) * positiveScaleEasing.Interpolate(elapsed / halfTime)
            : maxValue + (minValue - maxValue) * negativeScaleEasing.Interpolate((elapsed - halfTime) / halfTime);
        tweenObject.LocalScale = new Vector3(value);
    }

    public override void DefaultComplete() => tweenObject.LocalScale = new Vector3(minValue);
}
