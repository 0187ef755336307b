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

    public RectTransform? safeAreaRectTransform;
    public CurrencyUIPanelSimple? coinsPanel;
    public LevelPanel? levelPanel;
    public Text? movesText;

    /// <summary>Shows one tap that still wins; under the coins.</summary>
    public HintButton? hintButton;

    /// <summary>The power-up bar along the bottom.</summary>
    public PUUIController? powerUpsUIController;

    public MessageBox messageBox = new();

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
        if (movesText != null) movesText.Value = string.Format(MOVES_FORMAT, moves);
    }

    // The scene may go while the page is shown; the level controller's event outlives it.
    protected override void OnDestroy() => LevelController.MovesCountChanged -= UpdateMovesText;
}
