/*
 * Blends a node's rotation to a target, with one flag choosing the world or the parent-relative
 * property for the start value and for each write.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>World or parent-relative rotation, unclamped normalised blend.</summary>
public sealed class TransformRotation : QuaternionTweenCase<Transform>
{
    private readonly bool local;

    public TransformRotation(Transform tweenObject, Quaternion resultValue, bool local)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        this.local = local;
        startValue = local ? tweenObject.LocalRotation : tweenObject.Rotation;
    }

    /// <summary>
    /// Takes the start from the live node again, so a rerun begins at the present rotation and not
    /// at the one found at construction.
    /// </summary>
    protected override void OnRestarted() => startValue = local ? tweenObject.LocalRotation : tweenObject.Rotation;

    protected override void Apply(Quaternion value)
    {
        if (local) tweenObject.LocalRotation = value;
        else tweenObject.Rotation = value;
    }
}
