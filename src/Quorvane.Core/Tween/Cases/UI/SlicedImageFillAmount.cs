/*
 * Tweens the fill amount of a sliced image from its value at construction; the inherited Invoke
 * blends and passes each result to Apply.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A sliced filled image's fill amount.</summary>
public sealed class SlicedImageFillAmount : FloatTweenCase<SlicedFilledImage>
{
    public SlicedImageFillAmount(SlicedFilledImage tweenObject, float resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        startValue = tweenObject.FillAmount;
    }

    protected override void Apply(float value) => tweenObject.FillAmount = value;
}
