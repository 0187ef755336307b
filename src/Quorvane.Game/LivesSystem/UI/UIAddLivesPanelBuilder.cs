using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds the add-lives pop-up: a dimmed screen and a light card that slides up from below the
/// screen, with the big coral heart holding the count, the time to the next life (or word that the
/// lives are full), a gold video button for one life, a blue button for a refill at its price in
/// coins, and the close cross.
/// </summary>
public static class UIAddLivesPanelBuilder
{
    public const string PAGE_NAME = "UIAddLivesPanel";
    public const string TITLE = "MORE LIVES";
    public const string NEXT_LIFE_CAPTION = "Next life in";
    public const string FULL_TEXT = "Your lives are full!";
    public const string VIDEO_LABEL = "+1 LIFE";
    public const string REFILL_LABEL = "REFILL";
    public const string VIDEO_BUTTON_NAME = "Free Life Button";
    public const string REFILL_BUTTON_NAME = "Refill Button";
    public const string CLOSE_BUTTON_NAME = "Close Lives Button";

    /// <summary>Far enough below the middle that the card is out of sight on any screen shape.</summary>
    public static readonly Vector2 HidePosition = new(0f, -2400f);

    private static readonly Vector2 cardSize = new(860f, 1100f);
    private static readonly Vector2 buttonSize = new(620f, 160f);

    public static UIAddLivesPanel Create(Transform parent)
    {
        var page = UIPageBuilder.Create<UIAddLivesPanel>(PAGE_NAME, parent, UISortingOrders.POPUP);
        var background = UIBuild.Image("Background", page.Transform, UIPalette.Dimmer);
        background.RectTransform.Stretch();
        page.backgroundImage = background;
        page.hidePos = HidePosition;

        var panel = ScreenWidgets.Slot("Panel", page.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, cardSize);
        page.panel = panel;
        UIBuild.Card("Card", panel, UIPalette.Card, Vector2.Zero, cardSize);
        UIBuild.Line("Title", panel, TITLE, 72f, UIPalette.CardInk, new Vector2(0f, 455f), new Vector2(700f, 100f));

        var heart = UIBuild.Icon("Heart", panel, UISprites.Heart, UIPalette.Coral, new Vector2(0f, 250f), new Vector2(250f, 250f));
        page.livesAmountText = UIBuild.Line("Lives", heart.Transform, "", 110f, UIPalette.Card, new Vector2(0f, 14f), new Vector2(200f, 140f));

        AddStatusGroups(page, panel);
        AddVideoButton(page, panel);
        AddRefillButton(page, panel);

        var close = ScreenWidgets.RoundButton(CLOSE_BUTTON_NAME, panel, new Vector2(cardSize.X / 2f - 30f, cardSize.Y / 2f - 30f), 110f, UIPalette.CardInk);
        UIBuild.Icon("Cross", close.Transform, UISprites.Cross, UIPalette.Card, Vector2.Zero, new Vector2(56f, 56f));
        page.closeButton = close;

        page.lifeRecievedAudio = LivesSounds.LifeReceived;
        return page;
    }

    // "Next life in" over the clock and the time, or the word that the lives are full, in the same place.
    private static void AddStatusGroups(UIAddLivesPanel page, RectTransform panel)
    {
        var timer = ScreenWidgets.Slot("Timer Group", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(700f, 160f));
        UIBuild.Line("Caption", timer, NEXT_LIFE_CAPTION, 44f, UIPalette.CardMuted, new Vector2(0f, 45f), new Vector2(600f, 60f));
        UIBuild.Icon("Clock", timer, LivesSprites.Clock, UIPalette.CardMuted, new Vector2(-100f, -30f), new Vector2(64f, 64f));
        // Left-aligned from beside the clock, so the clock stays put while the figures change.
        var time = UIBuild.Line("Time", timer, "", 68f, UIPalette.CardInk, new Vector2(100f, -30f), new Vector2(260f, 90f));
        time.HorizontalAlignment = HorizontalAlignment.Left;
        page.timerGroup = timer.GameObject;
        page.timeText = time;

        var full = ScreenWidgets.Slot("Full Group", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(700f, 160f));
        UIBuild.Line("Full", full, FULL_TEXT, 50f, UIPalette.CardMuted, Vector2.Zero, new Vector2(700f, 80f));
        page.fullGroup = full.GameObject;
        full.GameObject.SetActive(false);
    }

    // The gold button of the game's videos: the badge, then the life it gives.
    private static void AddVideoButton(UIAddLivesPanel page, RectTransform panel)
    {
        var button = ScreenWidgets.PillButton(VIDEO_BUTTON_NAME, panel, UIPalette.Accent, new Vector2(0f, -180f), buttonSize);
        ScreenWidgets.VideoBadge(button, buttonSize.X);
        UIBuild.Line("Label", button.Transform, VIDEO_LABEL, 62f, UIPalette.Background, new Vector2(60f, 0f), new Vector2(420f, 100f));
        page.rvButton = button;
    }

    // The refill in words at the left, its price with the currency's icon at the right.
    private static void AddRefillButton(UIAddLivesPanel page, RectTransform panel)
    {
        var button = ScreenWidgets.PillButton(REFILL_BUTTON_NAME, panel, UIPalette.Retry, new Vector2(0f, -380f), buttonSize);
        UIBuild.Line("Label", button.Transform, REFILL_LABEL, 60f, UIPalette.Background, new Vector2(-125f, 0f), new Vector2(300f, 100f));
        page.currencyImage = UIBuild.Icon("Currency", button.Transform, UISprites.Coin, UIPalette.Accent, new Vector2(65f, 0f), new Vector2(84f, 84f));
        var price = UIBuild.Line("Price", button.Transform, "", 58f, UIPalette.Background, new Vector2(207f, 0f), new Vector2(170f, 100f));
        price.HorizontalAlignment = HorizontalAlignment.Left;
        page.coinsRefillPriceText = price;
        page.coinsButton = button;
    }
}
