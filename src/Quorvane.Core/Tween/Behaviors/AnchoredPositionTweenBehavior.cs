/*
 * Gives the inherited loop its property: the getter supplies the rest value on waking, the setter
 * rewinds to the start before each run, and DOAnchoredPosition animates to the end.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Loops the UI rectangle's anchored position, with its depth as z.</summary>
public sealed class AnchoredPositionTweenBehavior : Vector3TweenBehavior<RectTransform>
{
    protected override Vector3 TargetValue
    {
        get => TargetComponent.AnchoredPosition3D;
        set => TargetComponent.AnchoredPosition3D = value;
    }

    protected override RectTransform FindTargetComponent() => GameObject.Rect();

    protected override TweenCase StartTween(Vector3 value, float time) => TargetComponent.DOAnchoredPosition(value, time);
}
