using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Turns the pointer's animation channels into the drawing: the hand's offset from the target, its
/// press (a squash about the fingertip), its fade, and the ring that spreads from the fingertip. A UI
/// rectangle is placed by its anchored position, which clips cannot key, so the clips key channels
/// and this applies them after the animation has stepped.
/// </summary>
public sealed class PointerHand : Component
{
    public const string OFFSET_X_CHANNEL = "HandX";
    public const string OFFSET_Y_CHANNEL = "HandY";
    public const string PRESS_CHANNEL = "HandPress";
    public const string FADE_CHANNEL = "HandFade";
    public const string RIPPLE_CHANNEL = "Ripple";

    private const float PRESS_SQUASH = 0.12f;
    private const float RIPPLE_START_SCALE = 0.4f;
    private const float RIPPLE_ALPHA = 0.85f;

    public AnimationPlayer? animator;
    public RectTransform? hand;
    public CanvasGroup? handGroup;
    public Image? ripple;

    protected override void LateUpdate() => Apply();

    /// <summary>Draws the hand as the channels stand now.</summary>
    public void Apply()
    {
        if (animator == null) return;
        if (hand != null)
        {
            hand.AnchoredPosition = new Vector2(animator.GetFloat(OFFSET_X_CHANNEL), animator.GetFloat(OFFSET_Y_CHANNEL));
            var press = animator.GetFloat(PRESS_CHANNEL);
            hand.LocalScale = new Vector3(1f + press * PRESS_SQUASH * 0.5f, 1f - press * PRESS_SQUASH, 1f);
        }
        if (handGroup != null) handGroup.Alpha = 1f - animator.GetFloat(FADE_CHANNEL);
        if (ripple == null) return;
        // 0 is no ring; from just above 0 to 1 the ring grows and fades.
        var spread = Math.Clamp(animator.GetFloat(RIPPLE_CHANNEL), 0f, 1f);
        var scale = RIPPLE_START_SCALE + spread;
        ripple.RectTransform.LocalScale = new Vector3(scale, scale, 1f);
        ripple.Color = ripple.Color.WithAlpha(spread <= 0f ? 0f : (1f - spread) * RIPPLE_ALPHA);
    }
}
