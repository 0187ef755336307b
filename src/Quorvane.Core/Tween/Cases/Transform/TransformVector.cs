using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// One vector property of a node, blended componentwise. Euler angles therefore turn with no
/// wrap-around (350 to 10 turns back 340 degrees); parent-relative Euler angles also stop
/// while the node's object is switched off itself.
/// </summary>
public sealed class TransformVector : Vector3TweenCase<Transform>
{
    private readonly NodeVectorProperty property;

    public TransformVector(Transform tweenObject, NodeVectorProperty property, Vector3 resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        this.property = property;
        startValue = tweenObject.Get(property);
    }

    protected override void OnRestarted() => startValue = tweenObject.Get(property);

    public override bool Validate() =>
        base.Validate() && (property != NodeVectorProperty.LocalEulerAngles || parentObject!.ActiveSelf);

    protected override void Apply(Vector3 value) => tweenObject.Set(property, value);
}
