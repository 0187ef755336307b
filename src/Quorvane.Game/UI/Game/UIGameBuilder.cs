using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds the in-game screen: along the top the menu button, a light card with the level and the
/// moves left, and the coin balance with the hint button under it; the power-up bar along the bottom; the tutorials'
/// message box under the top card, hidden.
/// </summary>
public static class UIGameBuilder
{
    public const string MENU_BUTTON_NAME = "Menu Button";
    public const string HINT_BUTTON_NAME = "Hint Button";

    // The map's level label is made for a pill of its own; on the card it reads a little smaller, above the moves.
    private const float LEVEL_LABEL_SCALE = 0.85f;

    public static UIGame Create(Transform parent)
    {
        var page = UIPageBuilder.Create<UIGame>("UIGame", parent);
        var safeArea = ScreenWidgets.SafeArea(page);
        page.safeAreaRectTransform = safeArea;

        AddMenuButton(safeArea);
        SettingsPanelButtonBuilder.Create(safeArea, SettingsPanelButtonBuilder.BesideTopLeftCorner);
        var cardSize = new Vector2(340f, 200f);
        var cardSlot = ScreenWidgets.Slot("Level Card Slot", safeArea, new Vector2(0.5f, 1f), new Vector2(0f, ScreenWidgets.TOP_ROW_Y), cardSize);
        var card = UIBuild.Card("Level Card", cardSlot, UIPalette.Card, Vector2.Zero, cardSize);
        card.RaycastTarget = false;
        page.levelCard = card.RectTransform;
        page.levelPanel = LevelLabel(card.Transform, new Vector2(0f, 36f));
        page.movesText = UIBuild.Line("Moves", card.Transform, "", 42f, UIPalette.CardMuted, new Vector2(0f, -46f), new Vector2(320f, 64f));

        page.coinsPanel = ScreenWidgets.CoinsPanel(safeArea, withAddButton: false);
        page.hintButton = AddHintButton(safeArea);

        page.powerUpsUIController = PUUIControllerBuilder.Create(safeArea);
        var message = ScreenWidgets.Slot("Message", safeArea, new Vector2(0.5f, 1f), new Vector2(0f, -420f), new Vector2(900f, 200f));
        page.messageBox = MessageBoxBuilder.Create(message, Vector2.Zero, new Vector2(900f, 200f));
        KeyboardCursorBuilder.Create(page.Transform);
        return page;
    }

    // The level map's label for the level's type on the card's top line; the card is its background.
    private static LevelPanel LevelLabel(Transform card, Vector2 position)
    {
        var panel = LevelPanelBuilder.Create(card);
        panel.GetComponent<Image>()!.Color = Color.Clear;
        var rect = panel.GameObject.Rect();
        rect.AnchoredPosition = position;
        rect.LocalScale = new Vector3(LEVEL_LABEL_SCALE, LEVEL_LABEL_SCALE, 1f);
        return panel;
    }

    // A gold disc with a question mark under the coins, its price or the free hints left beneath.
    private static HintButton AddHintButton(RectTransform safeArea)
    {
        var slot = ScreenWidgets.Slot(HINT_BUTTON_NAME + " Slot", safeArea, new Vector2(1f, 1f), new Vector2(-110f, ScreenWidgets.TOP_ROW_Y - 200f), new Vector2(130f, 130f));
        var button = ScreenWidgets.RoundButton(HINT_BUTTON_NAME, slot, Vector2.Zero, 130f, UIPalette.Accent);
        UIBuild.Line("Mark", button.Transform, "?", 84f, UIPalette.Background, Vector2.Zero, new Vector2(120f, 120f));
        var hint = button.GameObject.AddComponent<HintButton>();
        hint.priceText = UIBuild.Line("Price", slot, "", 34f, UIPalette.Card, new Vector2(0f, -95f), new Vector2(220f, 50f));
        return hint;
    }

    // Three bars on a light disc: the way back to the level map.
    private static void AddMenuButton(RectTransform safeArea)
    {
        var button = ScreenWidgets.CornerButton(MENU_BUTTON_NAME, safeArea);
        for (var i = -1; i <= 1; i++)
            UIBuild.Icon("Bar", button.Transform, UISprites.Pill, UIPalette.CardInk, new Vector2(0f, i * 22f), new Vector2(62f, 12f));
        button.GameObject.AddComponent<MenuButton>();
    }
}
