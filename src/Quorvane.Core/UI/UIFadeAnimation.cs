using Quorvane.Engine;

namespace Quorvane;

/// <summary>A page transition that fades an object's alpha group in real time, so it runs while the game is paused.</summary>
public sealed class UIFadeAnimation
{
    private const string MISSING_GROUP = "CanvasGroup value cannot be null. Please ensure it is assigned in the Inspector or passed through the constructor.";

    private readonly CanvasGroup? fadeCanvasGroup;
    private TweenCase? fadeTweenCase;

    /// <summary>Fades <paramref name="gameObject"/>, adding an alpha group to it when it has none.</summary>
    public UIFadeAnimation(GameObject? gameObject)
    {
        if (gameObject != null) fadeCanvasGroup = gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
    }

    public UIFadeAnimation(Transform? transform)
        : this(transform?.GameObject)
    {
    }

    /// <summary>Fades the object of any UI component (a graphic, a rectangle's owner, a page).</summary>
    public UIFadeAnimation(Component? component)
        : this(component?.GameObject)
    {
    }

    public CanvasGroup? CanvasGroup => fadeCanvasGroup;

    public void Show(float duration = 0.3f, float delay = 0f, bool immediately = false, SimpleCallback? onCompleted = null) =>
        Fade(1f, duration, delay, immediately, onCompleted);

    public void Hide(float duration = 0.3f, float delay = 0f, bool immediately = false, SimpleCallback? onCompleted = null) =>
        Fade(0f, duration, delay, immediately, onCompleted);

    private void Fade(float target, float duration, float delay, bool immediately, SimpleCallback? onCompleted)
    {
        if (fadeCanvasGroup == null)
        {
            Log.Error(MISSING_GROUP);
            onCompleted?.Invoke();
            return;
        }
        fadeTweenCase.KillActive();
        if (immediately)
        {
            fadeCanvasGroup.Alpha = target;
            onCompleted?.Invoke();
            return;
        }
        fadeCanvasGroup.Alpha = 1f - target;
        fadeTweenCase = fadeCanvasGroup.DOFade(target, duration, delay, unscaledTime: true);
        if (onCompleted != null) fadeTweenCase.OnComplete(onCompleted);
    }
}
