using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>The pieces the in-game and result screens share: anchored slots, round icon buttons, plain labels.</summary>
public static class ScreenWidgets
{
    /// <summary>Height of the row along the top of each screen: the menu or close button, the level card, the coins.</summary>
    public const float TOP_ROW_Y = -130f;

    /// <summary>An empty rectangle anchored at <paramref name="anchor"/> of its parent.</summary>
    public static RectTransform Slot(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = UI.CreateObject(name, parent).Rect();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SetBoth(position, size);
        return rect;
    }

    /// <summary>The page's area kept inside the screen's safe area: the whole page until the page registers it.</summary>
    public static RectTransform SafeArea(UIPage page)
    {
        var safeArea = UI.CreateObject("Safe Area", page.Transform).Rect();
        safeArea.Stretch();
        return safeArea;
    }

    /// <summary>The coin balance in the top-right corner, where every screen of the level keeps it.</summary>
    public static CurrencyUIPanelSimple CoinsPanel(RectTransform safeArea, bool withAddButton)
    {
        var size = CurrencyUIPanelSimpleBuilder.SizeOf(withAddButton);
        var slot = Slot("Coins", safeArea, new Vector2(1f, 1f), new Vector2(-35f - size.X / 2f, TOP_ROW_Y), size);
        return CurrencyUIPanelSimpleBuilder.Create(slot, Vector2.Zero, withAddButton);
    }

    /// <summary>The light round button in the top-left corner: the way out of the level on each of its screens.</summary>
    public static Button CornerButton(string name, RectTransform safeArea)
    {
        var slot = Slot(name + " Slot", safeArea, new Vector2(0f, 1f), new Vector2(110f, TOP_ROW_Y), new Vector2(130f, 130f));
        return RoundButton(name, slot, Vector2.Zero, 130f, UIPalette.Card);
    }

    /// <summary>The centre of a page, a portrait column of the reference size that the result screens lay out in.</summary>
    public static RectTransform Middle(RectTransform safeArea) =>
        Slot("Middle", safeArea, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080f, 1400f));

    /// <summary>A round button over a soft shadow; the caller adds its icon under the returned button.</summary>
    public static Button RoundButton(string name, Transform parent, Vector2 position, float diameter, Color color) =>
        ShadowedButton(name, parent, UISprites.Circle, color, position, new Vector2(diameter, diameter), 10f);

    /// <summary>A pill-shaped button over a soft shadow, without a label; the caller lays out its content.</summary>
    public static Button PillButton(string name, Transform parent, Color color, Vector2 position, Vector2 size) =>
        ShadowedButton(name, parent, UISprites.Pill, color, position, size, 12f);

    /// <summary>The mark of a button that plays a rewarded video: a dark disc with a gold arrow at the button's left end.</summary>
    public static void VideoBadge(Button button, float buttonWidth)
    {
        var badge = UIBuild.Icon("Video Badge", button.Transform, UISprites.Circle, UIPalette.Background, new Vector2(-buttonWidth / 2f + 82f, 0f), new Vector2(124f, 124f));
        UIBuild.Icon("Play", badge.Transform, UISprites.Arrow, UIPalette.Accent, new Vector2(4f, 0f), new Vector2(64f, 64f));
    }

    // The shadow and the face both sit under the button's object, so hiding, fading or scaling the
    // button takes its shadow along.
    private static Button ShadowedButton(string name, Transform parent, Sprite sprite, Color color, Vector2 position, Vector2 size, float drop)
    {
        var root = UI.CreateObject(name, parent).Rect();
        root.SetBoth(position, size);
        var shadow = UIBuild.Image("Shadow", root, UIPalette.Shadow, UISprites.Shadow);
        shadow.RaycastTarget = false;
        shadow.RectTransform.SetBoth(new Vector2(0f, -drop), size + new Vector2(60f, 60f));
        var face = UIBuild.Image("Face", root, color, sprite);
        face.RectTransform.Stretch();
        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }
}
