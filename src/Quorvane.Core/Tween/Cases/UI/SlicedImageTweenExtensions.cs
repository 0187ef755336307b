using Quorvane.Engine;

namespace Quorvane;

public static partial class TweenExtensions
{
    /// <summary>Fills a sliced bar towards <paramref name="resultValue"/>; its caps stay whole throughout.</summary>
    public static TweenCase DOFillAmount(this SlicedFilledImage slicedImage, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new SlicedImageFillAmount(slicedImage, resultValue), time, delay, unscaledTime, updateMethod);
}
