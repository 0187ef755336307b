using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds the power-up purchase pop-up: over the dimmed board, the coin balance at the top and a
/// light card with the power-up's name, its icon on a tile of its colour with the pack's size, what
/// it does, the pay button (green with the coin and the price, or gold with the video badge) and a
/// quiet "NO, THANKS" under it, with a close cross in the card's corner.
/// </summary>
public static class PUUIPurchasePanelBuilder
{
    public const string PAGE_NAME = "PUUIPurchasePanel";
    public const string PURCHASE_BUTTON_NAME = "Purchase Button";
    public const string PURCHASE_RV_BUTTON_NAME = "Purchase RV Button";
    public const string SMALL_CLOSE_BUTTON_NAME = "Close Small Button";
    public const string BIG_CLOSE_BUTTON_NAME = "Close Big Button";
    public const string VIDEO_LABEL = "WATCH";
    public const string BIG_CLOSE_LABEL = "NO, THANKS";

    private static readonly Vector2 cardSize = new(860f, 1120f);
    private static readonly Vector2 buttonSize = new(560f, 150f);
    private static readonly Vector2 buttonPosition = new(0f, -270f);
    private const float TILE_SIZE = 320f;

    public static PUUIPurchasePanel Create(Transform parent)
    {
        var page = UIPageBuilder.Create<PUUIPurchasePanel>(PAGE_NAME, parent, UISortingOrders.POPUP);
        UIBuild.Image("Dimmer", page.Transform, UIPalette.Dimmer).RectTransform.Stretch();
        var safeArea = ScreenWidgets.SafeArea(page);
        page.safeAreaTransform = safeArea;
        page.currencyPanel = ScreenWidgets.CoinsPanel(safeArea, withAddButton: false);

        var root = ScreenWidgets.Slot("Card Root", safeArea, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), cardSize);
        page.card = root;
        var card = UIBuild.Card("Card", root, UIPalette.Card, Vector2.Zero, cardSize).Transform;
        page.powerUpPurchaseTitleText = UIBuild.Line("Title", card, "", 80f, UIPalette.CardInk, new Vector2(0f, 450f), new Vector2(640f, 110f));
        page.smallCloseButton = CloseCross(card);
        AddPreview(page, card);
        var description = UIBuild.Label("Description", card, "", 46f, UIPalette.CardMuted, new Vector2(0f, -75f), new Vector2(740f, 160f));
        page.powerUpPurchaseDescriptionText = description;

        AddCoinsButton(page, card);
        AddVideoButton(page, card);
        page.bigCloseButton = BigClose(card);
        return page;
    }

    // The icon on a tile of the power-up's colour, the pack's size on a navy pill at its lower right.
    private static void AddPreview(PUUIPurchasePanel page, Transform card)
    {
        var tile = UIBuild.Icon("Tile", card, UISprites.Panel, Color.White, new Vector2(0f, 190f), new Vector2(TILE_SIZE, TILE_SIZE));
        page.powerUpPurchaseTile = tile;
        page.powerUpPurchasePreview = UIBuild.Icon("Preview", tile.Transform, null, Color.White, Vector2.Zero, new Vector2(TILE_SIZE * 0.7f, TILE_SIZE * 0.7f));
        page.powerUpPurchasePreview.PreserveAspect = true;
        var amount = UIBuild.Icon("Amount", tile.Transform, UISprites.Pill, UIPalette.CardInk, new Vector2(TILE_SIZE / 2f - 20f, -TILE_SIZE / 2f + 20f), new Vector2(160f, 92f));
        page.powerUpPurchaseAmountText = UIBuild.Line("Amount Text", amount.Transform, "", 58f, UIPalette.Card, new Vector2(0f, 2f), new Vector2(150f, 92f));
    }

    private static void AddCoinsButton(PUUIPurchasePanel page, Transform card)
    {
        var button = ScreenWidgets.PillButton(PURCHASE_BUTTON_NAME, card, PUUILook.Purchase, buttonPosition, buttonSize);
        page.powerUpPurchasePriceText = UIBuild.Line("Price", button.Transform, "", 68f, UIPalette.Card, new Vector2(45f, 0f), new Vector2(300f, 110f));
        page.powerUpPurchaseIcon = UIBuild.Icon("Currency Icon", button.Transform, UISprites.Coin, UIPalette.Accent, new Vector2(-110f, 0f), new Vector2(96f, 96f));
        page.purchaseButton = button;
    }

    private static void AddVideoButton(PUUIPurchasePanel page, Transform card)
    {
        var button = ScreenWidgets.PillButton(PURCHASE_RV_BUTTON_NAME, card, UIPalette.Accent, buttonPosition, buttonSize);
        ScreenWidgets.VideoBadge(button, buttonSize.X);
        UIBuild.Line("Label", button.Transform, VIDEO_LABEL, 64f, UIPalette.Background, new Vector2(40f, 0f), new Vector2(320f, 110f));
        page.purchaseRVButton = button;
    }

    private static Button CloseCross(Transform card)
    {
        var close = ScreenWidgets.RoundButton(SMALL_CLOSE_BUTTON_NAME, card, new Vector2(cardSize.X / 2f - 30f, cardSize.Y / 2f - 30f), 110f, UIPalette.CardInk);
        UIBuild.Icon("Cross", close.Transform, UISprites.Cross, UIPalette.Card, Vector2.Zero, new Vector2(56f, 56f));
        return close;
    }

    // A quiet way out under the pay button: its words alone, no face.
    private static Button BigClose(Transform card)
    {
        var face = UIBuild.Image(BIG_CLOSE_BUTTON_NAME, card, Color.Clear);
        face.RectTransform.SetBoth(new Vector2(0f, -445f), new Vector2(420f, 100f));
        UIBuild.Line("Label", face.Transform, BIG_CLOSE_LABEL, 44f, UIPalette.CardMuted, Vector2.Zero, new Vector2(420f, 100f));
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }
}
