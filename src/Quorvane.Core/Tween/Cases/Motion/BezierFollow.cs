using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A curved move whose end is another node's current position, re-read every tick; the control point is fixed at the start.</summary>
public sealed class BezierFollow : NodeTweenCase<Transform>
{
    private readonly Vector3 startPosition;
    private readonly Vector3 controlPoint;

    public BezierFollow(Transform tweenObject, Transform target, float upOffset, float rightOffset, float forwardOffset)
        : base(tweenObject, target)
    {
        startPosition = tweenObject.Position;
        controlPoint = BezierPath.OffsetControlPoint(startPosition, target.Position, upOffset, rightOffset, forwardOffset);
    }

    public override void Invoke(float deltaTime) =>
        tweenObject.Position = BezierPath.Quadratic(startPosition, controlPoint, resultValue.Position, ClampedProgress);

    public override void DefaultComplete() => tweenObject.Position = resultValue.Position;
}
