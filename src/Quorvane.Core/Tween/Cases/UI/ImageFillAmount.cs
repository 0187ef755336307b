/*
 * Moves an image's fill amount from its value at construction to the target, with the float base
 * class computing each step.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A filled image's fill amount.</summary>
public sealed class ImageFillAmount : FloatTweenCase<Image>
{
    public ImageFillAmount(Image tweenObject, float resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        startValue = tweenObject.FillAmount;
    }

    protected override void Apply(float value) => tweenObject.FillAmount = value;
}
