using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>World position along a quadratic (one control point) or cubic (two) Bézier path; the eased progress is held in [0, 1].</summary>
public sealed class BezierPosition : NodeTweenCase<Vector3>
{
    private Vector3 controlPoint1;
    private Vector3? controlPoint2;

    public BezierPosition(Transform tweenObject, Vector3 resultValue, Vector3 controlPoint1, Vector3? controlPoint2 = null)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.Position;
        this.controlPoint1 = controlPoint1;
        this.controlPoint2 = controlPoint2;
    }

    /// <summary>The offsets form: one control point placed about the chord from the current position.</summary>
    public static BezierPosition WithOffsets(Transform tweenObject, Vector3 resultValue, float upOffset, float rightOffset, float forwardOffset) =>
        new(tweenObject, resultValue, BezierPath.OffsetControlPoint(tweenObject.Position, resultValue, upOffset, rightOffset, forwardOffset));

    /// <summary>Runs the case again from where the node is now, along the offsets form of the path to <paramref name="target"/>.</summary>
    public TweenCase RestartWithOffsets(Vector3 target, float upOffset, float rightOffset, float forwardOffset)
    {
        startValue = tweenObject.Position;
        resultValue = target;
        controlPoint1 = BezierPath.OffsetControlPoint(startValue, target, upOffset, rightOffset, forwardOffset);
        controlPoint2 = null;
        return Restart();
    }

    public override void Invoke(float deltaTime)
    {
        var e = ClampedProgress;
        tweenObject.Position = controlPoint2 is { } second
            ? BezierPath.Cubic(startValue, controlPoint1, second, resultValue, e)
            : BezierPath.Quadratic(startValue, controlPoint1, resultValue, e);
    }

    public override void DefaultComplete() => tweenObject.Position = resultValue;
}
