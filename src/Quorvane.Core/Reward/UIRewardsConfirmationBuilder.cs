using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds the confirmation pop-up: the screen dimmed, a warm glow behind a grid of reward cards
/// under a title, and a "tap to claim" line below. A scene offers it through its cached pages:
/// <c>new CachedPages.PageData(UIPageTemplate.Of(UIRewardsConfirmationBuilder.Create))</c>.
/// </summary>
public static class UIRewardsConfirmationBuilder
{
    public const string TITLE = "YOU RECEIVED";
    public const string TAP_TO_CLAIM = "TAP TO CLAIM";

    private static readonly Vector2 gridCentre = new(0f, 40f);

    /// <summary>The pop-up under <paramref name="parent"/>; the cards come in to the sound set's unlock chime.</summary>
    public static UIRewardsConfirmation Create(Transform parent)
    {
        var page = UIPageBuilder.Create<UIRewardsConfirmation>(nameof(UIRewardsConfirmation), parent, UISortingOrders.REWARDS_CONFIRMATION);
        var background = UIBuild.Image("Background", page.Transform, UIPalette.Dimmer);
        background.RectTransform.Stretch();
        page.backgroundImage = background;

        var glow = UIBuild.Image("Glow", page.Transform, UIPalette.Accent.WithAlpha(0.06f), UISprites.Circle);
        glow.RaycastTarget = false;
        glow.RectTransform.SetBoth(gridCentre, new Vector2(1200f, 1200f));
        UIBuild.Label("Title", page.Transform, TITLE, 86f, UIPalette.Title, new Vector2(0f, 560f), new Vector2(1000f, 130f)).Wrap = false;
        Stars(page.Transform);

        var container = UI.CreateObject("Rewards", page.Transform).Rect();
        container.SetBoth(gridCentre, new Vector2(1000f, 720f));
        var grid = container.GameObject.AddComponent<GridLayoutGroup>();
        grid.Spacing = new Vector2(36f, 36f);
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        page.rewardsContainerTransform = container;
        page.rewardsGridLayoutGroup = grid;

        var tap = UIBuild.Label("Tap To Claim", page.Transform, TAP_TO_CLAIM, 54f, UIPalette.Body, new Vector2(0f, -560f), new Vector2(900f, 100f));
        tap.Wrap = false;
        page.tapToClaimText = tap;

        page.rewardUIPrefab = RewardCardBuilder.Template;
        page.defaultRewardSprite = RewardSprites.Gift;
        page.displayAudioClip = AudioController.AudioClips?.unlock;
        return page;
    }

    // Two small gold stars either side of the title.
    private static void Stars(Transform parent)
    {
        foreach (var x in new[] { -380f, 380f })
        {
            var star = UIBuild.Image("Star", parent, UIPalette.Accent, RewardSprites.Star);
            star.RaycastTarget = false;
            star.RectTransform.SetBoth(new Vector2(x, 566f), new Vector2(84f, 84f));
        }
    }
}
