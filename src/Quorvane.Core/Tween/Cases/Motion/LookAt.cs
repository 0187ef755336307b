using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Turns from the start rotation to face a point (world up as up); the eased progress is held in [0, 1].</summary>
public sealed class LookAt : NodeTweenCase<Vector3>
{
    private readonly Quaternion startRotation;
    private readonly Quaternion lookRotation;

    public LookAt(Transform tweenObject, Vector3 point)
        : base(tweenObject, point)
    {
        startValue = tweenObject.Position;
        startRotation = tweenObject.Rotation;
        lookRotation = MathX.LookRotation(point - startValue, Vector3.UnitY);
    }

    public override void Invoke(float deltaTime) =>
        tweenObject.Rotation = Quaternion.Slerp(startRotation, lookRotation, ClampedProgress);

    public override void DefaultComplete() => tweenObject.LookAt(resultValue);
}
