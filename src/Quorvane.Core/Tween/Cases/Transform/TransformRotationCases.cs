/*
 * Four cases that turn a node, two through Euler angles and two through quaternions, each in world
 * or parent-relative form. Each constructor reads the start from the same property that Apply
 * later writes, and the base classes do the blending between them.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>World Euler angles, blended componentwise with no wrap-around (350 to 10 turns back 340 degrees).</summary>
public sealed class TransformEulerAngles : Vector3TweenCase<Transform>
{
    public TransformEulerAngles(Transform tweenObject, Vector3 resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject) => startValue = tweenObject.EulerAngles;

    /// <summary>
    /// Each angle is blended as a plain number: from 350 to 10 at half progress it is 350 + (10 -
    /// 350) * 0.5 = 180.
    /// </summary>
    protected override void Apply(Vector3 value) => tweenObject.EulerAngles = value;
}

/// <summary>Parent-relative Euler angles, componentwise; it also stops while its object is switched off itself.</summary>
public sealed class TransformLocalEulerAngles : Vector3TweenCase<Transform>
{
    public TransformLocalEulerAngles(Transform tweenObject, Vector3 resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject) => startValue = tweenObject.LocalEulerAngles;

    /// <summary>
    /// The base check must come first: it tests that the owner is alive, and the short-circuit
    /// keeps ActiveSelf from being read when that fails.
    /// </summary>
    public override bool Validate() => base.Validate() && parentObject!.ActiveSelf;

    protected override void Apply(Vector3 value) => tweenObject.LocalEulerAngles = value;
}

/// <summary>World rotation.</summary>
public sealed class TransformRotation : QuaternionTweenCase<Transform>
{
    public TransformRotation(Transform tweenObject, Quaternion resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject) => startValue = tweenObject.Rotation;

    protected override void Apply(Quaternion value) => tweenObject.Rotation = value;
}

/// <summary>Parent-relative rotation.</summary>
public sealed class TransformLocalRotation : QuaternionTweenCase<Transform>
{
    public TransformLocalRotation(Transform tweenObject, Quaternion resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject) => startValue = tweenObject.LocalRotation;

    protected override void Apply(Quaternion value) => tweenObject.LocalRotation = value;
}
