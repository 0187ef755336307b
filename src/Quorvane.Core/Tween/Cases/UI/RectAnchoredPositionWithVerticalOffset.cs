using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Anchored position whose height is shaped by a curve: the end height is scaled by the curve at
/// the raw progress, so the curve draws an arc while the easing still paces both axes.
/// </summary>
public sealed class RectAnchoredPositionWithVerticalOffset : Vector2TweenCase<RectTransform>
{
    private readonly AnimationCurve verticalOffset;

    public RectAnchoredPositionWithVerticalOffset(RectTransform tweenObject, Vector2 resultValue, AnimationCurve verticalOffset)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        this.verticalOffset = verticalOffset;
        startValue = tweenObject.AnchoredPosition;
    }

    protected override Vector2 Blend(float e)
    {
        var c = verticalOffset.Evaluate(state);
        return new Vector2(
            startValue.X + (resultValue.X - startValue.X) * e,
            startValue.Y + (resultValue.Y * c - startValue.Y) * e);
    }

    protected override void Apply(Vector2 value) => tweenObject.AnchoredPosition = value;
}
