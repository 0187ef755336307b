using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Entry points that animate a UI rectangle; the graphic overloads animate the graphic's own rectangle.</summary>
public static partial class TweenExtensions
{
    public static TweenCase DOAnchoredPosition(this RectTransform tween, Vector2 resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new RectAnchoredPosition(tween, resultValue), time, delay, unscaledTime, updateMethod);

    public static TweenCase DOAnchoredPosition(this Graphic tween, Vector2 resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        tween.RectTransform.DOAnchoredPosition(resultValue, time, delay, unscaledTime, updateMethod);

    /// <summary>Anchored position with the depth as z.</summary>
    public static TweenCase DOAnchoredPosition(this RectTransform tween, Vector3 resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new RectAnchoredPosition3D(tween, resultValue), time, delay, unscaledTime, updateMethod);

    public static TweenCase DOAnchoredPosition(this Graphic tween, Vector3 resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        tween.RectTransform.DOAnchoredPosition(resultValue, time, delay, unscaledTime, updateMethod);

    /// <summary>Moves to <paramref name="resultValue"/> with the end height scaled by <paramref name="verticalOffset"/> at the raw progress.</summary>
    public static TweenCase DOAnchoredPositionWithVerticalOffset(this RectTransform tween, Vector2 resultValue, AnimationCurve verticalOffset, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new RectAnchoredPositionWithVerticalOffset(tween, resultValue, verticalOffset), time, delay, unscaledTime, updateMethod);

    /// <summary>Shakes the anchored position about where it is now by up to <paramref name="magnitude"/>; ends where it started.</summary>
    public static TweenCase DOAnchoredPositionShake(this RectTransform tween, float magnitude, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new RectAnchoredPositionShake(tween, magnitude), time, delay, unscaledTime, updateMethod);

    public static TweenCase DOAnchoredPositionShake(this Graphic tween, float magnitude, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        tween.RectTransform.DOAnchoredPositionShake(magnitude, time, delay, unscaledTime, updateMethod);

    /// <summary>Scales the size offsets found now by <paramref name="factor"/>.</summary>
    public static TweenCase DOSizeScale(this RectTransform tween, float factor, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new RectSize(tween, tween.SizeDelta * factor), time, delay, unscaledTime, updateMethod);

    public static TweenCase DOSizeScale(this Graphic tween, float factor, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        tween.RectTransform.DOSizeScale(factor, time, delay, unscaledTime, updateMethod);

    /// <summary>Size offsets to the vector's x and y; its z is ignored.</summary>
    public static TweenCase DOSize(this RectTransform tween, Vector3 resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new RectSize(tween, new Vector2(resultValue.X, resultValue.Y)), time, delay, unscaledTime, updateMethod);

    public static TweenCase DOSize(this Graphic tween, Vector3 resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        tween.RectTransform.DOSize(resultValue, time, delay, unscaledTime, updateMethod);
}
