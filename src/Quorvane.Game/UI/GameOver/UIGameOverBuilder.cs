using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds the game-over screen over the dimmed board: the close button and the coin balance with
/// its add button along the top, the title, the revive offer on a light card, the retry button with
/// the lives under it, and at the bottom the control to hold for a look at the board.
/// </summary>
public static class UIGameOverBuilder
{
    public const string TITLE = "OUT OF MOVES";
    public const string RETRY_LABEL = "RETRY";
    public const string HOLD_LABEL = "HOLD TO SEE BOARD";
    public const string CLOSE_BUTTON_NAME = "Close Button";
    public const string REVIVE_BUTTON_NAME = "Revive Button";
    public const string RETRY_BUTTON_NAME = "Retry Button";
    public const string HOLD_BUTTON_NAME = "Hold To See Board";

    private static readonly Vector2 buttonSize = new(600f, 160f);

    /// <summary>Where the retry button stands under the revive offer, and where it moves up to without it.</summary>
    public static readonly Vector2 RetryBelowOffer = new(0f, -250f);
    public static readonly Vector2 RetryAlone = new(0f, 200f);

    public static UIGameOver Create(Transform parent)
    {
        var page = UIPageBuilder.Create<UIGameOver>("UIGameOver", parent);
        page.pageCanvasGroup = page.GetComponent<CanvasGroup>() ?? page.GameObject.AddComponent<CanvasGroup>();

        var background = UIBuild.Image("Background", page.Transform, UIPalette.Background);
        background.RectTransform.Stretch();
        page.backgroundFade = background.GameObject.AddComponent<CanvasGroup>();

        var safeArea = ScreenWidgets.SafeArea(page);
        page.safeAreaRects.Add(safeArea);

        var close = ScreenWidgets.CornerButton(CLOSE_BUTTON_NAME, safeArea);
        UIBuild.Icon("Cross", close.Transform, UISprites.Cross, UIPalette.CardInk, Vector2.Zero, new Vector2(64f, 64f));
        page.closeButton = close;

        page.currencyPanel = ScreenWidgets.CoinsPanel(safeArea, withAddButton: true);

        var middle = ScreenWidgets.Middle(safeArea);
        UIBuild.Line("Title", middle, TITLE, 96f, UIPalette.Title, new Vector2(0f, 560f), new Vector2(1000f, 130f));
        AddRevivePanel(page, middle);

        var retrySlot = ScreenWidgets.Slot(RETRY_BUTTON_NAME + " Slot", middle, new Vector2(0.5f, 0.5f), RetryBelowOffer, buttonSize);
        var retry = ScreenWidgets.PillButton(RETRY_BUTTON_NAME, retrySlot, UIPalette.Retry, Vector2.Zero, buttonSize);
        UIBuild.Line("Label", retry.Transform, RETRY_LABEL, 64f, UIPalette.Background, Vector2.Zero, new Vector2(540f, 100f));
        page.retryButton = retry;
        page.retrySlot = retrySlot;
        // The lives under the retry that stakes one, with the way to more when there are none.
        LivesIndicatorBuilder.Create(retrySlot, new Vector2(0f, -190f));

        var holdSlot = ScreenWidgets.Slot(HOLD_BUTTON_NAME + " Slot", safeArea, new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(560f, 110f));
        var hold = ScreenWidgets.PillButton(HOLD_BUTTON_NAME, holdSlot, UIPalette.Surface, Vector2.Zero, new Vector2(560f, 110f));
        hold.PressedScale = 1f;
        UIBuild.Line("Label", hold.Transform, HOLD_LABEL, 40f, UIPalette.Body, Vector2.Zero, new Vector2(520f, 80f));
        page.holdToSeeBoardButton = hold;
        return page;
    }

    // A light card: the offer in words, then the gold button with the video badge and the moves it gives.
    private static void AddRevivePanel(UIGameOver page, RectTransform parent)
    {
        var size = new Vector2(860f, 480f);
        var panel = ScreenWidgets.Slot("Revive Panel", parent, new Vector2(0.5f, 0.5f), new Vector2(0f, 170f), size);
        UIBuild.Card("Card", panel, UIPalette.Card, Vector2.Zero, size).RaycastTarget = false;
        page.reviveDescriptionText = UIBuild.Label("Description", panel, "", 54f, UIPalette.CardInk, new Vector2(0f, 105f), new Vector2(720f, 150f));

        var button = ScreenWidgets.PillButton(REVIVE_BUTTON_NAME, panel, UIPalette.Accent, new Vector2(0f, -95f), buttonSize);
        ScreenWidgets.VideoBadge(button, buttonSize.X);
        page.reviveTimerText = UIBuild.Line("Moves", button.Transform, "", 76f, UIPalette.Background, new Vector2(10f, 0f), new Vector2(200f, 110f));
        UIBuild.Line("Unit", button.Transform, "MOVES", 40f, UIPalette.Background, new Vector2(170f, -4f), new Vector2(170f, 80f));
        page.reviveButton = button;
        page.revivePanel = panel.GameObject;
    }
}
