using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The head-up display while a level is played: the coin balance, the level number, the moves
/// left, the hint button, the power-up bar and the tutorials' message box. Only its buttons take
/// taps; the rest lets them through to the board. Esc with nothing over it opens the settings page.
/// </summary>
public sealed class UIGame : UIPage, IBackKeyHandler
{
    public const string MOVES_FORMAT = "MOVES: {0}";

    // Below this share of the screen's height (a window squashed flat) the board takes the whole view.
    private const float MIN_BOARD_BAND = 0.2f;

    public RectTransform? safeAreaRectTransform;
    public RectTransform? levelCard;
    public CurrencyUIPanelSimple? coinsPanel;
    public LevelPanel? levelPanel;
    public Text? movesText;

    /// <summary>Shows one tap that still wins; under the coins.</summary>
    public HintButton? hintButton;

    /// <summary>The power-up bar along the bottom.</summary>
    public PUUIController? powerUpsUIController;

    public MessageBox messageBox = new();

    private readonly CountLabels movesLabels = new(MOVES_FORMAT);

    public PUUIController? PowerUpsUIController => powerUpsUIController;

    public MessageBox MessageBox => messageBox;

    public override void Init()
    {
        coinsPanel?.Init();
        messageBox.Init();
        if (safeAreaRectTransform != null) NotchSaveArea.RegisterRectTransform(safeAreaRectTransform);
        levelPanel?.Init(ActiveSession.Current.DisplayLevelIndex);
    }

    public override void PlayShowAnimation()
    {
        coinsPanel?.Activate();
        hintButton?.Refresh();
        UpdateMovesText(LevelController.MovesCount);
        LevelController.MovesCountChanged -= UpdateMovesText;
        LevelController.MovesCountChanged += UpdateMovesText;
        UIController.OnPageOpened(this);
    }

    /// <summary>
    /// The band of the screen's height the board can show in, as fractions from the top (X) to the
    /// bottom (Y): under the top row's level card and hint, above the power-up bar.
    /// </summary>
    public Vector2 BoardBand()
    {
        var height = Screen.Height;
        if (height <= 0) return new Vector2(0f, 1f);
        var top = 0f;
        if (levelCard != null) top = levelCard.ScreenRect.YMax;
        if (hintButton?.priceText != null) top = MathF.Max(top, hintButton.priceText.RectTransform.ScreenRect.YMax);
        var bottom = powerUpsUIController?.containerTransform is { } bar ? bar.ScreenRect.Y : height;
        return bottom - top < height * MIN_BOARD_BAND ? new Vector2(0f, 1f) : new Vector2(top / height, bottom / height);
    }

    public void OnBackKey()
    {
        if (UIController.HasPage<UISettings>()) UIController.ShowPage<UISettings>();
    }

    public override void PlayHideAnimation()
    {
        coinsPanel?.Disable();
        LevelController.MovesCountChanged -= UpdateMovesText;
        UIController.OnPageClosed(this);
    }

    public void UpdateMovesText(int moves)
    {
        if (movesText != null) movesText.Value = movesLabels.Get(moves);
    }

    // The scene may go while the page is shown; the level controller's event outlives it.
    protected override void OnDestroy() => LevelController.MovesCountChanged -= UpdateMovesText;
}
