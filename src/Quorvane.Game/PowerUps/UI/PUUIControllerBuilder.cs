using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds the power-up bar on the in-game screen: the buttons in a centred row along the bottom, the
/// floating message above them, and, under the level card at the top, the light panel that names
/// the selected power-up with a cross to put it down. Only the buttons and the cross take taps; the
/// rest lets them through to the board.
/// </summary>
/// <remarks>
/// The row is <see cref="ROW_WIDTH"/> wide, centred, so either end of the bottom row keeps room for a
/// round button of up to 150 units beside it (its centre at x = ±<see cref="SIDE_BUTTON_X"/>, at the
/// bar's height <see cref="BAR_Y"/> from the bottom of the safe area).
/// </remarks>
public static class PUUIControllerBuilder
{
    public const string NAME = "Power Ups";
    public const string SELECTION_CLOSE_BUTTON_NAME = "Selection Close Button";
    public const float SPACING = 40f;
    public const float BAR_Y = 140f;
    public const float ROW_WIDTH = 3f * PUUIBehaviorBuilder.SIZE + 2f * SPACING;
    public const float SIDE_BUTTON_X = 438f;
    public const float FLOATING_TEXT_WIDTH = 400f;

    private static readonly Vector2 selectionPanelSize = new(900f, 150f);
    private const float SELECTION_PANEL_Y = -330f;

    public static PUUIController Create(RectTransform safeArea)
    {
        var slot = ScreenWidgets.Slot(NAME, safeArea, new Vector2(0.5f, 0f), new Vector2(0f, BAR_Y), new Vector2(ROW_WIDTH, PUUIBehaviorBuilder.SIZE));
        var bar = slot.GameObject.AddComponent<PUUIController>();

        var row = UI.CreateObject("Items", slot).Rect();
        row.Stretch();
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = SPACING;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        bar.containerTransform = row;
        bar.itemPrefab = PUUIBehaviorBuilder.Template;

        // The message on a dark pill, so it reads over tiles of any colour.
        var pill = UIBuild.Icon("Floating Text", slot, UISprites.Pill, PUUILook.FloatingBack, new Vector2(0f, PUUIBehaviorBuilder.SIZE / 2f + 60f), new Vector2(FLOATING_TEXT_WIDTH, 100f));
        pill.GameObject.AddComponent<CanvasGroup>();
        var floating = UIBuild.Line("Message", pill.Transform, "", 58f, PUUILook.FloatingText, Vector2.Zero, Vector2.Zero);
        floating.RectTransform.Stretch();
        bar.floatingText = floating;
        bar.floatingTextRectTransform = pill.RectTransform;

        AddSelectionPanel(bar, safeArea);
        return bar;
    }

    // The selected power-up's icon in its colour, what it does, and the cross that puts it down.
    private static void AddSelectionPanel(PUUIController bar, RectTransform safeArea)
    {
        var slot = ScreenWidgets.Slot("Selection Panel", safeArea, new Vector2(0.5f, 1f), new Vector2(0f, SELECTION_PANEL_Y), selectionPanelSize);
        UIBuild.Card("Card", slot, UIPalette.Card, Vector2.Zero, selectionPanelSize).RaycastTarget = false;
        var left = -selectionPanelSize.X / 2f;
        bar.selectionIconImage = UIBuild.Icon("Icon", slot, null, Color.White, new Vector2(left + 85f, 0f), new Vector2(104f, 104f));
        bar.selectionIconImage.PreserveAspect = true;
        var description = UIBuild.Label("Description", slot, "", 40f, UIPalette.CardInk, new Vector2(15f, 0f), new Vector2(selectionPanelSize.X - 320f, selectionPanelSize.Y - 20f));
        description.HorizontalAlignment = HorizontalAlignment.Left;
        bar.selectionDescriptionText = description;

        var close = ScreenWidgets.RoundButton(SELECTION_CLOSE_BUTTON_NAME, slot, new Vector2(-left - 80f, 0f), 96f, UIPalette.CardInk);
        UIBuild.Icon("Cross", close.Transform, UISprites.Cross, UIPalette.Card, Vector2.Zero, new Vector2(48f, 48f));
        bar.selectionCloseButton = close;
        bar.showSelectionPanel = true;
        bar.selectionPanelObject = slot.GameObject;
        slot.GameObject.SetActive(false);
    }
}
