using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds the settings page: a dimmed screen and a light panel along the bottom edge with its title
/// and close cross, then its rows: the music, sound and vibration switches side by side, the privacy
/// and terms links side by side, restoring purchases, back to the menu and the exit.
/// </summary>
public static class UISettingsBuilder
{
    public const string PAGE_NAME = "UISettings";
    public const string TITLE = "SETTINGS";
    public const string CLOSE_BUTTON_NAME = "Close Settings Button";

    /// <summary>The title's room above the rows and the margin under them (clear of an ad banner): the content's own height.</summary>
    public const float ROWS_TOP = 230f;
    public const float BOTTOM_MARGIN = 190f;

    public const float PANEL_WIDTH = 1000f;

    // The card runs on below the screen's edge, so its lower corners never show.
    private const float CARD_OVERHANG = 120f;

    public static UISettings Create(Transform parent)
    {
        var page = UIPageBuilder.Create<UISettings>(PAGE_NAME, parent, UISortingOrders.POPUP);
        var background = UIBuild.Image("Background", page.Transform, UIPalette.Dimmer);
        background.RectTransform.Stretch();
        page.backgroundImage = background;

        var panel = UI.CreateObject("Panel", page.Transform).Rect();
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 0f);
        panel.Pivot = new Vector2(0.5f, 0f);
        panel.SetBoth(Vector2.Zero, new Vector2(PANEL_WIDTH, ROWS_TOP + BOTTOM_MARGIN));
        page.panelRectTransform = panel;

        var card = UIBuild.Card("Card", panel, UIPalette.Card, Vector2.Zero, Vector2.Zero);
        card.RectTransform.Stretch();
        card.RectTransform.OffsetMin = new Vector2(0f, -CARD_OVERHANG);
        UIBuild.Line("Title", panel, TITLE, 76f, UIPalette.CardInk, Vector2.Zero, new Vector2(700f, 110f))
            .RectTransform.AtTop(-115f);

        var close = ScreenWidgets.RoundButton(CLOSE_BUTTON_NAME, panel, Vector2.Zero, 110f, UIPalette.CardInk);
        ((RectTransform)close.Transform).AtTop(-110f, PANEL_WIDTH / 2f - 110f);
        UIBuild.Icon("Cross", close.Transform, UISprites.Cross, UIPalette.Card, Vector2.Zero, new Vector2(56f, 56f));
        page.closeButton = close;

        var content = UI.CreateObject("Content", panel).Rect();
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SetBoth(Vector2.Zero, new Vector2(0f, ROWS_TOP + BOTTOM_MARGIN));
        page.contentRectTransform = content;
        page.rowsTop = ROWS_TOP;

        SettingsRowsBuilder.AddSwitches(content);
        SettingsRowsBuilder.AddLinks(content);
        SettingsRowsBuilder.AddWideRow<SettingsRestoreButton>(content, "Restore", SettingsRowsBuilder.RESTORE_LABEL, SettingsSprites.Restore, UIPalette.Retry);
        SettingsRowsBuilder.AddWideRow<SettingsMenuButton>(content, "Menu", SettingsRowsBuilder.MENU_LABEL, SettingsSprites.Home, UIPalette.Coral);
        SettingsRowsBuilder.AddWideRow<SettingsExitButton>(content, "Exit", SettingsRowsBuilder.EXIT_LABEL, SettingsSprites.Exit, UIPalette.CardMuted);
        return page;
    }

    // Anchored at the top middle of its parent, <paramref name="y"/> below it.
    private static void AtTop(this RectTransform rect, float y, float x = 0f)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(x, y);
    }
}
