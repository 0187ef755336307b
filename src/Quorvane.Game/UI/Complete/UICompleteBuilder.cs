using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds the complete screen: the board dimmed behind a light card with a gold star, the title, the
/// level's reward and the moves used beside the par (a star in the corner for a win at par); under it the claim button and the watch-a-video button for a multiple of the
/// reward; the coin balance where the in-game screen keeps it, for the coins to fly into.
/// </summary>
public static class UICompleteBuilder
{
    public const string TITLE = "LEVEL COMPLETE!";
    public const string CLAIM_LABEL = "CLAIM";
    public const string NEXT_LEVEL_BUTTON_NAME = "Next Level Button";
    public const string EXTRA_REWARD_BUTTON_NAME = "Extra Reward Button";

    private static readonly Color backdrop = UIPalette.Background.WithAlpha(0.82f);
    private static readonly Vector2 buttonSize = new(660f, 160f);

    public static UIComplete Create(Transform parent)
    {
        var page = UIPageBuilder.Create<UIComplete>("UIComplete", parent);
        var background = UIBuild.Image("Background", page.Transform, backdrop);
        background.RectTransform.Stretch();
        page.backgroundFade = new UIFadeAnimation(background);

        var safeArea = ScreenWidgets.SafeArea(page);
        page.safeAreaRectTransform = safeArea;
        page.coinsPanelUI = ScreenWidgets.CoinsPanel(safeArea, withAddButton: false);

        var middle = ScreenWidgets.Middle(safeArea);
        page.rewardCard = AddRewardCard(page, middle);
        AddNextLevelButton(page, middle);
        AddExtraRewardButton(page, middle);
        return page;
    }

    private static RectTransform AddRewardCard(UIComplete page, RectTransform parent)
    {
        var size = new Vector2(860f, 640f);
        var slot = ScreenWidgets.Slot("Reward Card", parent, new Vector2(0.5f, 0.5f), new Vector2(0f, 230f), size);
        UIBuild.Card("Card", slot, UIPalette.Card, Vector2.Zero, size).RaycastTarget = false;

        var badge = UIBuild.Icon("Badge", slot, UISprites.Circle, UIPalette.Accent, new Vector2(0f, size.Y / 2f), new Vector2(200f, 200f));
        UIBuild.Icon("Star", badge.Transform, UISprites.Star, UIPalette.Card, new Vector2(0f, 4f), new Vector2(130f, 130f));
        UIBuild.Line("Title", slot, TITLE, 76f, UIPalette.CardInk, new Vector2(0f, 120f), new Vector2(820f, 100f));
        UIBuild.Line("Reward Caption", slot, "YOUR REWARD", 40f, UIPalette.CardMuted, new Vector2(0f, 10f), new Vector2(820f, 60f));
        var icon = UIBuild.Icon("Reward Icon", slot, UISprites.Coin, UIPalette.Accent, new Vector2(-80f, -140f), new Vector2(130f, 130f));
        page.nextLevelRewardCurrencyImage = icon;
        page.nextLevelRewardText = UIBuild.Line("Reward", slot, "", 104f, UIPalette.CardInk, new Vector2(70f, -140f), new Vector2(220f, 130f));
        page.parText = UIBuild.Line("Par", slot, "", 42f, UIPalette.CardMuted, new Vector2(0f, -260f), new Vector2(820f, 60f));
        page.parMark = UIBuild.Icon("Par Star", slot, UISprites.Star, UIPalette.Accent, new Vector2(size.X / 2f - 70f, size.Y / 2f - 70f), new Vector2(90f, 90f));
        return slot;
    }

    private static void AddNextLevelButton(UIComplete page, RectTransform parent)
    {
        var button = ScreenWidgets.PillButton(NEXT_LEVEL_BUTTON_NAME, parent, UIPalette.Retry, new Vector2(0f, -230f), buttonSize);
        UIBuild.Line("Label", button.Transform, CLAIM_LABEL, 64f, UIPalette.Background, Vector2.Zero, new Vector2(500f, 100f));
        page.nextLevelButton = button;
    }

    // A play badge, the multiplier and the multiplied amount; the multiplier is the button's label.
    private static void AddExtraRewardButton(UIComplete page, RectTransform parent)
    {
        var button = ScreenWidgets.PillButton(EXTRA_REWARD_BUTTON_NAME, parent, UIPalette.Accent, new Vector2(0f, -440f), buttonSize);
        ScreenWidgets.VideoBadge(button, buttonSize.X);
        page.extraRewardMultiplierText = UIBuild.Line("Multiplier", button.Transform, "", 52f, UIPalette.Background, new Vector2(-15f, 0f), new Vector2(300f, 100f));
        var coin = UIBuild.Icon("Coin Badge", button.Transform, UISprites.Circle, UIPalette.Background, new Vector2(155f, 0f), new Vector2(80f, 80f));
        page.extraRewardCurrencyImage = UIBuild.Icon("Coin", coin.Transform, UISprites.Coin, UIPalette.Accent, Vector2.Zero, new Vector2(64f, 64f));
        page.extraRewardText = UIBuild.Line("Amount", button.Transform, "", 56f, UIPalette.Background, new Vector2(245f, 0f), new Vector2(110f, 100f));
        page.extraRewardButton = button;
    }
}
