using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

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
