/*
 * Builds, opens and removes the pop-up's cards. Prepare destroys the old cards and creates the new
 * ones; PlayOpening then runs, directly if the page is already open, otherwise through
 * PlayShowAnimation. All three steps share the rewards array, whose order sets the order of entry.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

public sealed partial class UIRewardsConfirmation
{
    /// <summary>From this many cards on, the cards are smaller so they still fit.</summary>
    public const int SMALL_CARDS_FROM = 7;
    public const float LARGE_CELL = 300f;
    public const float SMALL_CELL = 200f;
    public const float SMALL_CARD_SCALE = 0.8f;

    /// <summary>Seconds between the cards' entries; the first enters after one step.</summary>
    public const float CARD_STEP = 0.1f;
    public const float CARD_FADE_IN = 0.45f;
    public const float CLAIM_TEXT_EXTRA_DELAY = 0.5f;
    public const float CLAIM_TEXT_FADE = 0.2f;
    /// <summary>
    /// Covers the longest part of PlayClosing: the picture's 0.1 delay + 0.05 stretch + 0.15 fold =
    /// 0.3, against a 0.28 fade. A shorter value would end the close mid-animation.
    /// </summary>
    public const float CLOSE_DURATION = 0.3f;

    private void CreateCards(List<IRewardPreview> previews)
    {
        // OrderBy is stable, so previews with equal sorting orders keep the order in which they
        // came.
        var sorted = previews.Where(preview => preview != null).OrderBy(preview => preview.SortingOrder).ToList();
        var cards = new List<RewardUIData>(sorted.Count);
        foreach (var preview in sorted)
        {
            var template = preview.GetCustomUIPrefab() ?? rewardUIPrefab;
            if (template == null || rewardsContainerTransform == null)
            {
                Log.Error($"{RewardsHolder.LOG_PREFIX}The confirmation has no card template or container; \"{preview.Text}\" is not shown.");
                continue;
            }
            var card = template.Instantiate(rewardsContainerTransform);
            var behavior = card.GetComponent<UIRewardPreviewBehavior>();
            if (behavior == null)
            {
                Log.Error($"{RewardsHolder.LOG_PREFIX}The card template {template.Name} has no {nameof(UIRewardPreviewBehavior)}; \"{preview.Text}\" is not shown.");
                GameObject.Destroy(card);
                continue;
            }
            var transform = card.Transform;
            transform.LocalPosition = Vector3.Zero;
            transform.LocalRotation = Quaternion.Identity;
            transform.LocalScale = Vector3.One;
            // Init must precede PlayOpening: it finds the CanvasGroup to fade and records the font
            // size FitText starts from.
            behavior.Init(preview, defaultRewardSprite);
            cards.Add(new RewardUIData(behavior, preview));
        }
        rewards = cards.ToArray();
    }

    private void DestroyCards()
    {
        foreach (var card in rewards) card.Destroy();
        rewards = [];
    }

    private void PlayOpening()
    {
        // PlayOpening can run again while the page is open, so an earlier claim-text fade must not
        // keep driving the same colour.
        fadeTweenCase.KillActive();
        var count = rewards.Length;
        if (count > 0)
        {
            var small = count >= SMALL_CARDS_FROM;
            var cell = small ? SMALL_CELL : LARGE_CELL;
            if (rewardsGridLayoutGroup != null) rewardsGridLayoutGroup.CellSize = new Vector2(cell);
            rewardItemScale = small ? SMALL_CARD_SCALE : 1f;
            for (var i = 0; i < count; i++)
            {
                rewards[i].Behavior.FitText(cell);
                rewards[i].PlayOpening(rewardItemScale, (i + 1) * CARD_STEP);
            }
        }
        if (tapToClaimText != null)
        {
            tapToClaimText.Color = tapToClaimText.Color.WithAlpha(0f);
            // With 3 cards the last enters at 0.3 and has faded in by 0.75; the text starts at 0.3
            // + 0.5 = 0.8. With no cards it starts at once.
            var delay = count > 0 ? count * CARD_STEP + CLAIM_TEXT_EXTRA_DELAY : 0f;
            fadeTweenCase = tapToClaimText.DOFade(1f, CLAIM_TEXT_FADE, delay, unscaledTime: true).SetEasing(Ease.Type.CubicInOut);
        }
        AudioController.PlaySound(displayAudioClip);
        Haptic.Play(Haptic.HAPTIC_LIGHT);
    }
}
