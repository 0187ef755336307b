using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A UI rectangle's anchored position with its depth as z.</summary>
public sealed class RectAnchoredPosition3D : Vector3TweenCase<RectTransform>
{
    public RectAnchoredPosition3D(RectTransform tweenObject, Vector3 resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        startValue = tweenObject.AnchoredPosition3D;
    }

    protected override void Apply(Vector3 value) => tweenObject.AnchoredPosition3D = value;
}
