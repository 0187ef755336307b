/*
 * Lays out the level HUD and hands its changing parts to the page, whose Init does nothing. Create
 * makes the top card and the banner with Panel and their texts with Label. After that the page
 * keeps itself current from the level and game events it subscribes to while enabled.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Builds the level HUD page under a scene's UI root: a light card at the top and the hidden result banner.</summary>
public static class LevelPlayHudBuilder
{
    public const string PAGE_NAME = "Level HUD";

    public static LevelPlayHud Create(Transform parent, int levelNumber)
    {
        var hud = UIPageBuilder.Create<LevelPlayHud>(PAGE_NAME, parent);
        var top = Panel(hud.Transform, "TopBar", UISprites.Panel, UIPalette.Card, new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(940f, 220f));
        hud.LevelLabel = Label(top, "Level", $"Level {levelNumber}", 76f, UIPalette.CardInk, new Vector2(0f, 34f), new Vector2(880f, 100f));
        // The page hears only changes of the count, so the starting value has to be written here.
        hud.MovesLabel = Label(top, "Moves", LevelPlayHud.MovesText(LevelController.MovesCount), 50f, UIPalette.CardMuted, new Vector2(0f, -56f), new Vector2(880f, 70f));

        var banner = Panel(hud.Transform, "Banner", UISprites.Pill, LevelPlayHud.WonColor, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820f, 200f));
        hud.Banner = banner.GameObject;
        hud.BannerImage = banner.GameObject.GetComponent<Image>();
        hud.BannerLabel = Label(banner, "Label", LevelPlayHud.WON_TEXT, 76f, Color.White, Vector2.Zero, new Vector2(780f, 160f));
        // Built in its won look and hidden; ShowBanner sets the text and colour of the actual
        // result before it activates the banner.
        banner.GameObject.SetActive(false);
        return hud;
    }

    private static RectTransform Panel(Transform parent, string name, Sprite sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = UIBuild.Image(name, parent, color, sprite);
        image.RaycastTarget = false;
        var rect = image.RectTransform;
        // Both anchors on one point keep the size fixed, and the position counts from there: (0.5,
        // 1) with y -170 hangs the card below the middle of the top edge.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SetBoth(position, size);
        return rect;
    }

    private static Text Label(Transform parent, string name, string value, float fontSize, Color color, Vector2 position, Vector2 size)
    {
        var text = UIBuild.Label(name, parent, value, fontSize, color, position, size);
        text.Wrap = false;
        return text;
    }
}
