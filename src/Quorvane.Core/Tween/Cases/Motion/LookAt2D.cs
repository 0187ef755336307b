/*
 * Rotates a flat node towards a point fixed when the case is built, writing zero to the X and Y
 * angles on each tick.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Turns about world Z only, so a flat node's chosen axis points at a point.</summary>
public sealed class LookAt2D : NodeTweenCase<float>
{
    public LookAt2D(Transform tweenObject, Vector3 point, LookAtType type)
        : base(tweenObject, 0f)
    {
        startValue = tweenObject.EulerAngles.Z;
        var direction = BezierPath.UnitOrZero(point - tweenObject.Position);
        // Up takes off 90 degrees because local Y lies 90 degrees past local X: for a point
        // straight above, Up gives 0 and Right gives 90.
        resultValue = MathF.Atan2(direction.Y, direction.X) * MathX.RAD_TO_DEG - (type == LookAtType.Up ? 90f : 0f);
    }

    public override void Invoke(float deltaTime) =>
        tweenObject.EulerAngles = new Vector3(0f, 0f, startValue + (resultValue - startValue) * Interpolate(state));

    public override void DefaultComplete() => tweenObject.EulerAngles = new Vector3(0f, 0f, resultValue);
}
