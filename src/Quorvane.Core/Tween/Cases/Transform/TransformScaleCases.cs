/*
 * Tweens a node's local scale, either as a whole vector or one component at a time. Both take
 * their start from the node at construction and write back through LocalScale.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Parent-relative scale.</summary>
public sealed class TransformScale : Vector3TweenCase<Transform>
{
    public TransformScale(Transform tweenObject, Vector3 resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject) => startValue = tweenObject.LocalScale;

    protected override void Apply(Vector3 value) => tweenObject.LocalScale = value;
}

/// <summary>One component of the parent-relative scale, the others re-read each tick.</summary>
public sealed class TransformScaleAxis : FloatTweenCase<Transform>
{
    private readonly VectorAxis axis;

    public TransformScaleAxis(Transform tweenObject, VectorAxis axis, float resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        this.axis = axis;
        startValue = tweenObject.LocalScale.Get(axis);
    }

    /// <summary>
    /// Replaces one component in the current scale and writes the whole vector back: with (1, 2,
    /// 3), axis Y and value 5 it writes (1, 5, 3).
    /// </summary>
    protected override void Apply(float value) => tweenObject.LocalScale = tweenObject.LocalScale.With(axis, value);
}
