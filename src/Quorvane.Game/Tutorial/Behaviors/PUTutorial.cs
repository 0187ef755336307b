using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The first use of a power-up, in the level that opens it: the board waits while its bar button,
/// lifted above the dimming, is pointed at with one free use in stock; once it is selected the
/// board takes taps, and a tap it refuses puts it back to the button. The use ends the tutorial and
/// the stock becomes the power-up's default.
/// </summary>
public abstract class PUTutorial : MessageTutorial
{
    public static readonly Vector2 SECOND_MESSAGE_POSITION = new(0f, -450f);

    public Vector3 pointerOffset = new(0f, 0f, 0.4f);
    public Vector2 firstMessagePosition = new(0f, 755f);

    public PUUIBehavior? powerUpPanel;
    public PUBehavior? puBehavior;
    public PUSettings? puSettings;
    public bool isPUUsed;

    private TweenCase? highlightCase;
    private bool isWaitingForTarget;
    private bool isUsedSubscribed;
    private bool isSelectSubscribed;
    private bool selectionPanelWasShown;

    public abstract PUType POWER_UP_TYPE { get; }

    public override void Init()
    {
        if (isInitialised) return;
        if (!LoadSave() || IsFinished) return;
        puBehavior = PUController.GetPowerUpBehavior(POWER_UP_TYPE);
        puSettings = puBehavior?.Settings;
        if (puSettings == null) return;
        var session = ActiveSession.Current;
        // Replayed on a level before the power-up opens, its button could not be pressed and the board would stay locked.
        if (session.MaxReachedLevelIndex + 1 != puSettings.RequiredLevel || puSettings.IsLockedAt(session.DisplayLevelIndex + 1)) return;
        // A board with no cell the power-up takes would be held for good; the tutorial waits for one to open up.
        isWaitingForTarget = true;
        StartWhenTargetOpens();
    }

    public override void StartTutorial()
    {
        var bar = gameUI?.PowerUpsUIController;
        powerUpPanel = bar?.GetPanel(POWER_UP_TYPE);
        if (puBehavior == null || bar == null || powerUpPanel == null) return;
        RaycastController.Disable();
        isPUUsed = false;
        // The selected power-up's name under the level card would sit under the second message.
        selectionPanelWasShown = bar.showSelectionPanel;
        bar.showSelectionPanel = false;
        PUController.SetPowerUpAmount(POWER_UP_TYPE, 1);
        powerUpPanel.Redraw();
        puBehavior.SelectStateChanged += OnSelectStateChanged;
        isSelectSubscribed = true;
        highlightCase = Tween.NextFrame(Highlight);
    }

    public override void FinishTutorial()
    {
        if (!MarkFinished()) return;
        if (puSettings != null) PUController.SetPowerUpAmount(POWER_UP_TYPE, puSettings.DefaultAmount);
        SaveController.MarkAsSaveIsRequired();
        RestoreSelectionPanel();
    }

    public override void Unload()
    {
        isInitialised = false;
        isWaitingForTarget = false;
        highlightCase.KillActive();
        highlightCase = null;
        Unsubscribe();
        RestoreSelectionPanel();
    }

    /// <summary>True when <paramref name="board"/> has a cell the power-up would take: by default an empty platform.</summary>
    protected virtual bool HasTarget(LevelRepresentation board)
    {
        foreach (var platform in board.Platforms)
            if (IsEmpty(board, platform.Position)) return true;
        return false;
    }

    protected static bool IsEmpty(LevelRepresentation board, Vector2Int cell) => !board.TilesGrid.Has(cell.X, cell.Y) && !board.InteractablesGrid.Has(cell.X, cell.Y);

    protected override void Update()
    {
        if (isWaitingForTarget) StartWhenTargetOpens();
    }

    // Only on a board at rest: a tile still on its way would hand the board back when it arrives.
    private void StartWhenTargetOpens()
    {
        var board = LevelController.LevelRepresentation;
        if (board == null || LevelController.HasLevelEnded)
        {
            isWaitingForTarget = false;
            return;
        }
        if (!RaycastController.IsActive || LevelController.IsAnyTileMoving() || PUController.SelectedPU != null || !HasTarget(board)) return;
        isWaitingForTarget = false;
        StartTutorial();
    }

    private void Highlight()
    {
        highlightCase = null;
        if (powerUpPanel == null) return;
        ShowMessage(firstMessage, TutorialCanvasController.UIAnchorCorner.BottomCenter, firstMessagePosition);
        var button = powerUpPanel.GameObject.Rect();
        TutorialCanvasController.ActivateTutorialCanvas(button, true, true);
        TutorialCanvasController.ActivatePointer(button, pointerOffset, TutorialCanvasController.POINTER_SHOW_PU);
    }

    private void OnSelectStateChanged(bool isSelected)
    {
        if (isPUUsed) return;
        if (isSelected)
        {
            RaycastController.Enable();
            TutorialCanvasController.ResetTutorialCanvas();
            ShowMessage(secondMessage, TutorialCanvasController.UIAnchorCorner.TopCenter, SECOND_MESSAGE_POSITION);
            if (!isUsedSubscribed) PUController.Used += OnUsed;
            isUsedSubscribed = true;
            return;
        }
        RaycastController.Disable();
        Highlight();
        PUController.Used -= OnUsed;
        isUsedSubscribed = false;
    }

    private void OnUsed(PUType type)
    {
        if (type != POWER_UP_TYPE) return;
        isPUUsed = true;
        Unsubscribe();
        HideMessage();
        TutorialCanvasController.ResetTutorialCanvas();
        FinishTutorial();
    }

    private void Unsubscribe()
    {
        if (isSelectSubscribed && puBehavior != null) puBehavior.SelectStateChanged -= OnSelectStateChanged;
        isSelectSubscribed = false;
        PUController.Used -= OnUsed;
        isUsedSubscribed = false;
    }

    private void RestoreSelectionPanel()
    {
        var bar = gameUI?.PowerUpsUIController;
        if (bar == null || !selectionPanelWasShown) return;
        bar.showSelectionPanel = true;
        selectionPanelWasShown = false;
    }
}
