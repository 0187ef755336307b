using Quorvane.Engine;

namespace Quorvane;

/// <summary>One coordinate of a node's vector property; the other two are re-read each tick so other cases can move them.</summary>
public sealed class TransformVectorAxis : FloatTweenCase<Transform>
{
    private readonly NodeVectorProperty property;
    private readonly VectorAxis axis;

    public TransformVectorAxis(Transform tweenObject, NodeVectorProperty property, VectorAxis axis, float resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        this.property = property;
        this.axis = axis;
        startValue = tweenObject.Get(property).Get(axis);
    }

    protected override void OnRestarted() => startValue = tweenObject.Get(property).Get(axis);

    protected override void Apply(float value) => tweenObject.Set(property, tweenObject.Get(property).With(axis, value));
}
