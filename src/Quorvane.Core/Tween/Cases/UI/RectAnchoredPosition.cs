/*
 * Moves a UI rectangle in two dimensions by writing its anchored position, starting from where the
 * rectangle is when the case is built.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A UI rectangle's anchored position.</summary>
public sealed class RectAnchoredPosition : Vector2TweenCase<RectTransform>
{
    public RectAnchoredPosition(RectTransform tweenObject, Vector2 resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        startValue = tweenObject.AnchoredPosition;
    }

    protected override void Apply(Vector2 value) => tweenObject.AnchoredPosition = value;
}
