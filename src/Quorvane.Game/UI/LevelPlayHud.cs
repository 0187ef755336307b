using System.Collections;
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The level HUD: a card at the top with the level number and the moves left, and a banner in the
/// middle once the level is won or lost. Nothing on it takes taps, so the board under it stays playable.
/// </summary>
public sealed class LevelPlayHud : Component
{
    public const string CANVAS_NAME = "Level HUD";
    public const string WON_TEXT = "Level complete!";
    public const string LOST_TEXT = "Out of moves";

    // Shape ids the window's UI back end draws; a headless host ignores them.
    private const string PANEL_SHAPE = "panel";
    private const string PILL_SHAPE = "pill";

    private static readonly Color wonColor = Color.FromHex("#2EB872");
    private static readonly Color lostColor = Color.FromHex("#E5484D");

    private Image? bannerImage;

    public Text? LevelLabel { get; private set; }

    public Text? MovesLabel { get; private set; }

    /// <summary>The result banner; inactive while the level is being played.</summary>
    public GameObject? Banner { get; private set; }

    public Text? BannerLabel { get; private set; }

    /// <summary>"7 moves left", or "1 move left".</summary>
    public static string MovesText(int moves) => moves == 1 ? "1 move left" : $"{moves} moves left";

    /// <summary>Builds the HUD of level <paramref name="levelNumber"/> (1-based) in the active scene.</summary>
    public static LevelPlayHud Create(int levelNumber)
    {
        var canvas = UI.CreateCanvas(CANVAS_NAME, sortingOrder: 10);
        var hud = canvas.GameObject.AddComponent<LevelPlayHud>();
        var top = Panel(canvas.Transform, "TopBar", PANEL_SHAPE, UIPalette.Card, new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(940f, 220f));
        hud.LevelLabel = Label(top, "Level", $"Level {levelNumber}", 76f, UIPalette.CardInk, new Vector2(0f, 34f), new Vector2(880f, 100f));
        hud.MovesLabel = Label(top, "Moves", MovesText(LevelController.MovesCount), 50f, UIPalette.CardMuted, new Vector2(0f, -56f), new Vector2(880f, 70f));

        var banner = Panel(canvas.Transform, "Banner", PILL_SHAPE, wonColor, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820f, 200f));
        hud.Banner = banner.GameObject;
        hud.bannerImage = banner.GameObject.GetComponent<Image>();
        hud.BannerLabel = Label(banner, "Label", WON_TEXT, 76f, Color.White, Vector2.Zero, new Vector2(780f, 160f));
        banner.GameObject.SetActive(false);
        return hud;
    }

    protected override void OnEnable()
    {
        LevelController.MovesCountChanged += OnMovesCountChanged;
        GameController.LevelCompleted += OnLevelCompleted;
        GameController.LevelFailed += OnLevelFailed;
    }

    protected override void OnDisable()
    {
        LevelController.MovesCountChanged -= OnMovesCountChanged;
        GameController.LevelCompleted -= OnLevelCompleted;
        GameController.LevelFailed -= OnLevelFailed;
    }

    private void OnMovesCountChanged(int moves)
    {
        if (MovesLabel != null) MovesLabel.Value = MovesText(moves);
    }

    private void OnLevelCompleted() => ShowBanner(WON_TEXT, wonColor);

    // The result screen is due after the game controller's delay; the banner keeps to it.
    private void OnLevelFailed() => StartRoutine(ShowLostAfter(GameController.LastGameOverDelay));

    private IEnumerator ShowLostAfter(float delay)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        ShowBanner(LOST_TEXT, lostColor);
    }

    private void ShowBanner(string text, Color color)
    {
        if (BannerLabel != null) BannerLabel.Value = text;
        if (bannerImage != null) bannerImage.Color = color;
        Banner?.SetActive(true);
    }

    private static RectTransform Panel(Transform parent, string name, string shapeId, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = UI.CreateObject(name, parent).Rect();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SetBoth(position, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Shape(name, shapeId, new Vector2(128f));
        image.Color = color;
        image.RaycastTarget = false;
        return rect;
    }

    private static Text Label(Transform parent, string name, string value, float fontSize, Color color, Vector2 position, Vector2 size)
    {
        var text = UIBuild.Label(name, parent, value, fontSize, color, position, size);
        text.Wrap = false;
        return text;
    }
}
