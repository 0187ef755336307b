using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Spins about the node's own axes at a constant rate in degrees per second of game time,
/// whatever the case's time mode; nothing happens at the end and easing is not used.
/// </summary>
public sealed class RotateConstant : NodeTweenCase<Vector3>
{
    public RotateConstant(Transform tweenObject, Vector3 rotationVector)
        : base(tweenObject, rotationVector)
    {
    }

    public override void Invoke(float deltaTime) =>
        tweenObject.LocalRotation *= MathX.FromEuler(resultValue * Time.DeltaTime);

    public override void DefaultComplete()
    {
    }
}
