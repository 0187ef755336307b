/*
 * Supplies the inherited loop with LocalScale, animated by DOScale; an Increment run from 1 to 1.5
 * is followed by 1.5 to 2.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Loops the node's parent-relative scale.</summary>
public sealed class ScaleTweenBehavior : Vector3TweenBehavior<Transform>
{
    protected override Vector3 TargetValue
    {
        get => TargetComponent.LocalScale;
        set => TargetComponent.LocalScale = value;
    }

    protected override Transform FindTargetComponent() => Transform;

    protected override TweenCase StartTween(Vector3 value, float time) => TargetComponent.DOScale(value, time);
}
