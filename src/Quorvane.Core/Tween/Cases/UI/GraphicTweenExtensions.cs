/*
 * Each method builds the case for one property and hands it to TweenEntryPoint.Start with the
 * timing settings. The case's constructor reads the start value during the call, so a delay does
 * not postpone that reading: a change made to the property while waiting is not picked up as the
 * new start.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Entry points that animate UI graphics, groups, images, texts and layout elements.</summary>
public static partial class TweenExtensions
{
    /// <summary>Fades the graphic's alpha only.</summary>
    public static TweenCase DOFade(this Graphic tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new GraphicFade(tween, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// Alpha is written along with the colour, so when a DOFade runs on the same graphic, the one
    /// that writes last in a tick decides the alpha.
    /// </summary>
    public static TweenCase DOColor(this Graphic tween, Color resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new GraphicColor(tween, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>Fades the group's alpha, and with it the whole subtree.</summary>
    public static TweenCase DOFade(this CanvasGroup tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new CanvasGroupFade(tween, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// An easing that overshoots carries the height past resultValue for a while, but completion
    /// writes exactly resultValue.
    /// </summary>
    public static TweenCase DOPreferredHeight(this LayoutElement tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new LayoutElementPreferredHeight(tween, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// The target goes to the case as given, with no range check on the way.
    /// </summary>
    public static TweenCase DOFillAmount(this Image tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new ImageFillAmount(tween, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>Font size in whole units; each tick the blend is truncated toward zero.</summary>
    public static TweenCase DOFontSize(this Text tween, int resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TextFontSize(tween, resultValue), time, delay, unscaledTime, updateMethod);
}
