/*
 * Connects the inherited loop to a canvas group's alpha, which DOFade animates.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Loops the alpha of the UI group on this object.</summary>
public sealed class FadeTweenBehavior : TweenBehavior<CanvasGroup, float>
{
    protected override float TargetValue
    {
        get => TargetComponent.Alpha;
        set => TargetComponent.Alpha = value;
    }

    protected override TweenCase StartTween(float value, float time) => TargetComponent.DOFade(value, time);

    protected override void IncrementLoopChangeValues()
    {
        // Taken before startValue is overwritten; a run from 0 to 0.25 is followed by 0.25 to 0.5.
        var step = endValue - startValue;
        startValue = endValue;
        endValue += step;
    }
}
