using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A main menu button that slides in from beyond the screen's right edge and back out. A slide
/// that is still running is never interrupted: a show or hide asked for meanwhile is ignored.
/// </summary>
[Serializable]
public sealed class UIMainMenuButton
{
    public RectTransform? rect;
    public Button? button;
    public AnimationCurve showStoreAdButtonsCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AnimationCurve hideStoreAdButtonsCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float showHideDuration = 0.3f;

    private float savedRectPosX;
    private float rectXPosBehindOfTheScreen;
    private TweenCase? showHideCase;

    public Button? Button => button;

    /// <summary>The on-screen x, as authored.</summary>
    public float SavedRectPosX => savedRectPosX;

    public float RectXPosBehindOfTheScreen => rectXPosBehindOfTheScreen;

    /// <summary>True while a slide runs.</summary>
    public bool IsSliding => showHideCase.ExistsAndActive();

    public void Init(float rectXPosBehindOfTheScreen)
    {
        this.rectXPosBehindOfTheScreen = rectXPosBehindOfTheScreen;
        if (rect != null) savedRectPosX = rect.AnchoredPosition.X;
    }

    public void Show(bool immediately) => Slide(rectXPosBehindOfTheScreen, savedRectPosX, showStoreAdButtonsCurve, immediately);

    public void Hide(bool immediately) => Slide(savedRectPosX, rectXPosBehindOfTheScreen, hideStoreAdButtonsCurve, immediately);

    private void Slide(float fromX, float toX, AnimationCurve curve, bool immediately)
    {
        if (rect == null || IsSliding) return;
        var y = rect.AnchoredPosition.Y;
        rect.AnchoredPosition = new Vector2(immediately ? toX : fromX, y);
        if (immediately) return;
        showHideCase = rect.DOAnchoredPosition(new Vector2(toX, y), showHideDuration).SetCurveEasing(curve);
    }
}
