/*
 * Supplies the inherited loop with world angles, not parent-relative ones: read on waking, rewound
 * before each run and animated by DORotate.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Loops the node's world Euler angles.</summary>
public sealed class RotateTweenBehavior : Vector3TweenBehavior<Transform>
{
    protected override Vector3 TargetValue
    {
        get => TargetComponent.EulerAngles;
        set => TargetComponent.EulerAngles = value;
    }

    protected override Transform FindTargetComponent() => Transform;

    protected override TweenCase StartTween(Vector3 value, float time) => TargetComponent.DORotate(value, time);
}
