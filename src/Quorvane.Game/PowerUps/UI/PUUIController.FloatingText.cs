using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

public sealed partial class PUUIController
{
    /// <summary>How far the floating message rises, in reference units.</summary>
    public const float FLOATING_TEXT_RISE = 50f;

    /// <summary>Room above and below the message's line inside its pill.</summary>
    public const float FLOATING_TEXT_PADDING = 36f;

    private float defaultFloatingTextWidth;
    private Vector2 defaultFloatingTextPosition;
    private TweenCase? floatingTextTweenCase;
    private TweenCase? floatingTextFadeCase;

    /// <summary>The message floated over the bar after a use, while it rises; null when none is shown.</summary>
    public string? FloatingMessageShown => floatingText != null && floatingText.GameObject.ActiveInHierarchy ? floatingText.Value : null;

    /// <summary>Floats <paramref name="text"/> up from over the bar and hides it; a new message replaces one still rising.</summary>
    public void SpawnFloatingText(string text)
    {
        if (floatingText == null || floatingTextRectTransform == null) return;
        floatingTextTweenCase.KillActive();
        floatingTextFadeCase.KillActive();
        floatingTextRectTransform.GameObject.SetActive(true);
        floatingText.Value = text;
        var group = floatingTextRectTransform.GameObject.GetComponent<CanvasGroup>();
        if (group != null) group.Alpha = 1f;
        floatingTextRectTransform.SizeDelta = new Vector2(defaultFloatingTextWidth, floatingText.PreferredHeight + FLOATING_TEXT_PADDING);
        floatingTextRectTransform.AnchoredPosition = defaultFloatingTextPosition;
        floatingTextTweenCase = floatingTextRectTransform
            .DOAnchoredPosition(defaultFloatingTextPosition + new Vector2(0f, FLOATING_TEXT_RISE), floatingTextDelay, unscaledTime: true)
            .SetEasing(floatingTextEasing)
            .OnComplete(HideFloatingText);
        // It fades over the second half of the rise, so it leaves rather than blinks out.
        if (group != null) floatingTextFadeCase = group.DOFade(0f, floatingTextDelay / 2f, floatingTextDelay / 2f, unscaledTime: true);
    }

    private void RememberFloatingText()
    {
        if (floatingTextRectTransform == null) return;
        defaultFloatingTextWidth = floatingTextRectTransform.SizeDelta.X;
        defaultFloatingTextPosition = floatingTextRectTransform.AnchoredPosition;
        floatingTextRectTransform.GameObject.SetActive(false);
    }

    private void HideFloatingText() => floatingTextRectTransform?.GameObject.SetActive(false);

    protected override void OnDestroy()
    {
        floatingTextTweenCase.KillActive();
        floatingTextFadeCase.KillActive();
    }
}
