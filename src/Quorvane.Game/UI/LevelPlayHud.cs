using System.Collections;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The level HUD: a card at the top with the level number and the moves left, and a banner in the
/// middle once the level is won or lost. Nothing on it takes taps, so the board under it stays playable.
/// </summary>
public sealed class LevelPlayHud : UIPage
{
    public const string WON_TEXT = "Level complete!";
    public const string LOST_TEXT = "Out of moves";

    public static readonly Color WonColor = Color.FromHex("#2EB872");
    public static readonly Color LostColor = Color.FromHex("#E5484D");

    public Text? LevelLabel { get; internal set; }

    public Text? MovesLabel { get; internal set; }

    /// <summary>The result banner; inactive while the level is being played.</summary>
    public GameObject? Banner { get; internal set; }

    public Text? BannerLabel { get; internal set; }

    public Image? BannerImage { get; internal set; }

    /// <summary>"7 moves left", or "1 move left".</summary>
    public static string MovesText(int moves) => moves == 1 ? "1 move left" : $"{moves} moves left";

    /// <summary>The HUD has no set-up of its own; its builder fills it in.</summary>
    public override void Init()
    {
    }

    // The HUD comes and goes with its scene: no transition.
    public override void PlayShowAnimation() => UIController.OnPageOpened(this);

    public override void PlayHideAnimation() => UIController.OnPageClosed(this);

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

    private void OnLevelCompleted() => ShowBanner(WON_TEXT, WonColor);

    // The result screen is due after the game controller's delay; the banner keeps to it.
    private void OnLevelFailed() => StartRoutine(ShowLostAfter(GameController.LastGameOverDelay));

    private IEnumerator ShowLostAfter(float delay)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        ShowBanner(LOST_TEXT, LostColor);
    }

    private void ShowBanner(string text, Color color)
    {
        if (BannerLabel != null) BannerLabel.Value = text;
        if (BannerImage != null) BannerImage.Color = color;
        Banner?.SetActive(true);
    }
}
