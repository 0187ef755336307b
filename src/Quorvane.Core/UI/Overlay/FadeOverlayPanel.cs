/*
 * Drives one canvas group's alpha to 1 on Show and to 0 on Hide, both through a shared fade. Init
 * must run first to find or add the group; Overlay enables the canvas before Show and disables it
 * when Hide completes.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A cover that fades its whole canvas in and out, with an optional loading indicator on it.</summary>
public sealed class FadeOverlayPanel : Component, IOverlayPanel
{
    public Ease.Type showEasingType = Ease.Type.SineOut;
    public Ease.Type hideEasingType = Ease.Type.SineIn;
    public GameObject? loadingObject;

    private CanvasGroup? canvasGroup;
    private TweenCase? tweenCase;
    private Canvas? canvas;

    public CanvasGroup? CanvasGroup => canvasGroup;

    public void Init()
    {
        canvas = GetComponent<Canvas>();
        canvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        canvasGroup.Alpha = 0f;
    }

    public void Show(float duration, SimpleCallback? onCompleted) => Fade(1f, showEasingType, duration, onCompleted);

    public void Hide(float duration, SimpleCallback? onCompleted) => Fade(0f, hideEasingType, duration, onCompleted);

    public void Clear() => tweenCase.KillActive();

    public void SetState(bool state)
    {
        if (canvas != null) canvas.Enabled = state;
    }

    public void SetLoadingState(bool state) => loadingObject?.SetActive(state);

    private void Fade(float alpha, Ease.Type easing, float duration, SimpleCallback? onCompleted)
    {
        // Stops the running fade first, so a Hide during a Show leaves no two tweens pulling alpha
        // both ways.
        tweenCase.KillActive();
        if (canvasGroup == null)
        {
            // With no group to fade, completes at once so a waiting scene change still goes ahead.
            onCompleted?.Invoke();
            return;
        }
        // Unscaled time keeps the cover moving while the game clock is stopped.
        tweenCase = canvasGroup.DOFade(alpha, duration, unscaledTime: true).SetEasing(easing);
        if (onCompleted != null) tweenCase.OnComplete(onCompleted);
    }
}
