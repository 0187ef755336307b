using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>World position.</summary>
public sealed class TransformPosition : Vector3TweenCase<Transform>
{
    public TransformPosition(Transform tweenObject, Vector3 resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject) => startValue = tweenObject.Position;

    protected override void Apply(Vector3 value) => tweenObject.Position = value;
}

/// <summary>Parent-relative position.</summary>
public sealed class TransformLocalPosition : Vector3TweenCase<Transform>
{
    public TransformLocalPosition(Transform tweenObject, Vector3 resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject) => startValue = tweenObject.LocalPosition;

    protected override void Apply(Vector3 value) => tweenObject.LocalPosition = value;
}

/// <summary>One coordinate of the world position; the other two are re-read each tick so other cases can move them.</summary>
public sealed class TransformPositionAxis : FloatTweenCase<Transform>
{
    private readonly VectorAxis axis;

    public TransformPositionAxis(Transform tweenObject, VectorAxis axis, float resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        this.axis = axis;
        startValue = tweenObject.Position.Get(axis);
    }

    protected override void Apply(float value) => tweenObject.Position = tweenObject.Position.With(axis, value);
}

/// <summary>One coordinate of the parent-relative position, the others re-read each tick.</summary>
public sealed class TransformLocalPositionAxis : FloatTweenCase<Transform>
{
    private readonly VectorAxis axis;

    public TransformLocalPositionAxis(Transform tweenObject, VectorAxis axis, float resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        this.axis = axis;
        startValue = tweenObject.LocalPosition.Get(axis);
    }

    protected override void Apply(float value) => tweenObject.LocalPosition = tweenObject.LocalPosition.With(axis, value);
}

/// <summary>X and Z of the world position (as a 2-D vector); Y is re-read each tick.</summary>
public sealed class TransformPositionXZ : Vector2TweenCase<Transform>
{
    public TransformPositionXZ(Transform tweenObject, Vector2 resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        var position = tweenObject.Position;
        startValue = new Vector2(position.X, position.Z);
    }

    protected override void Apply(Vector2 value) => tweenObject.Position = new Vector3(value.X, tweenObject.Position.Y, value.Y);
}
