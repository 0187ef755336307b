using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A UI rectangle's size offsets (the size beyond what its anchors give).</summary>
public sealed class RectSize : Vector2TweenCase<RectTransform>
{
    public RectSize(RectTransform tweenObject, Vector2 resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        startValue = tweenObject.SizeDelta;
    }

    protected override void Apply(Vector2 value) => tweenObject.SizeDelta = value;
}
