using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The hint: one tap that still wins the level from the board as it stands, within the moves left,
/// found on the rules model (<see cref="WinningLine"/>). The tile or rotator to tap pulses and
/// nothing else happens. The first hints are free (<see cref="GameData.FreeHints"/>, counted in the
/// save), then each costs <see cref="GameData.HintPrice"/>; only a hint that points at a tap is paid for.
/// </summary>
public static class LevelHint
{
    public const string NO_WINNING_TAP = "No winning tap left";
    public const string NO_HINT = "No hint right now";
    public const string ANALYTICS_SINK = "Hint";

    /// <summary>Positions a hint may expand: far above what any shipped level needs (docs/PERFORMANCE.md), low enough that a strange board cannot hold the frame for long.</summary>
    public const long EXPANSION_LIMIT = 1_000_000;

    private const string LOG_PREFIX = "[Hint]: ";

    public static int FreeHintsLeft => Math.Max(0, GameData.DataOrDefaults.FreeHints - Save.FreeHintsUsed);

    /// <summary>The next hint is free or the balance covers its price.</summary>
    public static bool CanAfford => FreeHintsLeft > 0 || GameData.DataOrDefaults.HintPrice.EnoughMoneyOnBalance();

    private static HintSave Save => (SaveController.IsSaveLoaded ? SaveController.GetSaveObject<HintSave>(HintSave.SAVE_KEY) : null) ?? new HintSave();

    /// <summary>No tile travels and no rotator turns: the board a hint reads is the one the player sees.</summary>
    public static bool IsBoardAtRest()
    {
        var board = LevelController.LevelRepresentation;
        if (board == null || LevelController.IsAnyTileMoving()) return false;
        foreach (var item in board.Interactables)
            if (item is RotatorInteractableObjectBehavior { IsBusy: true }) return false;
        return true;
    }

    /// <summary>
    /// Searches the board at rest; when a winning tap is found, pays for the hint and pulses what to
    /// tap. Returns the search's answer so the caller can say why nothing pulses.
    /// </summary>
    public static WinningLine Show()
    {
        var line = WinningLine.ForCurrentLevel(EXPANSION_LIMIT);
        if (line.Outcome != WinningLineOutcome.Found)
        {
            if (line.Outcome != WinningLineOutcome.NoWinningTap) Log.Warning($"{LOG_PREFIX}No hint: {line.Outcome} {line.Problem}");
            return line;
        }
        Pay();
        var target = TargetAt(line.Taps[0]);
        if (target != null) HintPulse.Play(target);
        return line;
    }

    private static void Pay()
    {
        var save = Save;
        if (save.FreeHintsUsed < GameData.DataOrDefaults.FreeHints)
        {
            save.FreeHintsUsed++;
            SaveController.MarkAsSaveIsRequired();
            return;
        }
        GameData.DataOrDefaults.HintPrice.SubstractFromBalance(ANALYTICS_SINK);
    }

    private static GameObject? TargetAt(Vector2Int cell)
    {
        var board = LevelController.LevelRepresentation;
        return board?.TilesGrid.Get(cell.X, cell.Y)?.GameObject ?? board?.InteractablesGrid.Get(cell.X, cell.Y)?.GameObject;
    }
}
