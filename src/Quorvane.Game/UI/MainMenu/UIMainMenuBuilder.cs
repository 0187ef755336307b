using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds the main menu page under a scene's UI root: the game's title, the lives at the top left
/// and the coin balance with its add button at the top right (where the level's screens keep it),
/// the store and no-ads buttons at the right edge, the level map and the play button.
/// </summary>
public static class UIMainMenuBuilder
{
    public const string PAGE_NAME = "UIMainMenu";
    public const string TITLE = "Quorvane";
    public const string STORE_BUTTON_NAME = "Store Button";
    public const string NO_ADS_BUTTON_NAME = "No Ads Button";

    private const float PLAY_BUTTON_Y = 230f;
    private const float SIDE_BUTTON_X = -120f;
    private static readonly Vector2 sideButtonSize = new(150f, 150f);
    private static readonly Color noAdsColor = Color.FromHex("#E5484D");

    // Position from the page's centre, size and opacity of each backdrop hexagon.
    private static (Vector2 Position, float Size, float Alpha)[] BackdropHexes =>
    [
        (new(-430f, 760f), 330f, 0.05f),
        (new(470f, 300f), 260f, 0.04f),
        (new(-480f, -80f), 210f, 0.05f),
        (new(410f, -520f), 380f, 0.04f),
        (new(-300f, -820f), 250f, 0.035f),
        (new(60f, 900f), 150f, 0.04f),
    ];

    public static UIMainMenu Create(Transform parent)
    {
        var page = UIPageBuilder.Create<UIMainMenu>(PAGE_NAME, parent);
        var touch = UIBuild.Image("Touch Surface", page.Transform, Color.Clear);
        touch.RectTransform.Stretch();
        touch.GameObject.AddComponent<UITouchHandler>();
        Backdrop(page.Transform);

        var safeArea = UI.CreateObject("Safe Area", page.Transform).Rect();
        safeArea.Stretch();
        page.safeAreaRectTransform = safeArea;

        var title = UIBuild.Line("Title", safeArea, TITLE, 104f, UIPalette.Accent, Vector2.Zero, new Vector2(640f, 140f));
        TopAnchored(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -250f));

        page.coinsPanel = ScreenWidgets.CoinsPanel(safeArea, withAddButton: true);
        page.livesIndicator = LivesIndicatorBuilder.TopLeft(safeArea);
        SettingsPanelButtonBuilder.Create(safeArea, SettingsPanelButtonBuilder.UnderTopLeftCorner);

        page.storeButton = SideButton(safeArea, STORE_BUTTON_NAME, "STORE", UISprites.Bag, UIPalette.CardInk, -420f);
        page.noAdsButton = SideButton(safeArea, NO_ADS_BUTTON_NAME, "NO ADS", UISprites.Forbid, noAdsColor, -640f);
        page.staticMapPanel = StaticMapPanelBuilder.Create(safeArea, PLAY_BUTTON_Y);
        return page;
    }

    // A light round button with its icon and a caption under it, kept at the right edge.
    private static UIMainMenuButton SideButton(Transform parent, string name, string caption, Sprite icon, Color iconColor, float y)
    {
        var group = UI.CreateObject(name + " Slide", parent).Rect();
        group.SetBoth(Vector2.Zero, new Vector2(sideButtonSize.X + 40f, sideButtonSize.Y + 70f));
        TopAnchored(group, new Vector2(1f, 1f), new Vector2(SIDE_BUTTON_X, y));

        UIBuild.Icon("Shadow", group, UISprites.Circle, UIPalette.Shadow, new Vector2(0f, 28f), sideButtonSize);
        var face = UIBuild.Image(name, group, UIPalette.Card, UISprites.Circle);
        face.RectTransform.SetBoth(new Vector2(0f, 35f), sideButtonSize);
        UIBuild.Icon("Icon", face.Transform, icon, iconColor, Vector2.Zero, sideButtonSize * 0.58f);
        UIBuild.Line("Caption", group, caption, 34f, UIPalette.Title, new Vector2(0f, -75f), new Vector2(220f, 50f));

        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return new UIMainMenuButton
        {
            rect = group,
            button = button,
            showStoreAdButtonsCurve = SlideCurves.Overshoot,
            hideStoreAdButtonsCurve = SlideCurves.Accelerate,
            showHideDuration = 0.45f,
        };
    }

    // Large faint hexagons drifting behind the map, echoing the board's cells.
    private static void Backdrop(Transform parent)
    {
        var pattern = UI.CreateObject("Backdrop Pattern", parent).Rect();
        pattern.Stretch();
        foreach (var (position, size, alpha) in BackdropHexes)
        {
            UIBuild.Icon("Hex", pattern, UISprites.HexRing, Color.White.WithAlpha(alpha), position, new Vector2(size, size));
        }
    }

    private static void TopAnchored(RectTransform rect, Vector2 anchor, Vector2 position)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
    }
}
