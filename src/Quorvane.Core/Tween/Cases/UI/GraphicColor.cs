/*
 * Blends a graphic's whole colour from the one it has at construction to the target, writing all
 * channels on each tick.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A UI graphic's colour, alpha included.</summary>
public sealed class GraphicColor : ColorTweenCase<Graphic>
{
    public GraphicColor(Graphic tweenObject, Color resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        startValue = tweenObject.Color;
    }

    protected override void Apply(Color value) => tweenObject.Color = value;
}
