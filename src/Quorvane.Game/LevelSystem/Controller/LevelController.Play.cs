using Quorvane.Engine;

namespace Quorvane;

public partial class LevelController
{
    private const int NO_MOVES = 0;
    private const float GAME_OVER_SCREEN_DELAY = 0.5f;

    // A check could not decide yet: a leaving tile skipped it while another tile travelled, or a loss waits for
    // a tile still on its way out. The next trip to end makes it up.
    private static bool isCompleteCheckDeferred;

    // Set once the level is won or lost; several checks may see the same end, only the first reports it.
    private static bool hasLevelEnded;

    /// <summary>True from the level's end (won or lost) until a revive or the next level.</summary>
    public static bool HasLevelEnded => hasLevelEnded;

    /// <summary>Takes one move; at 0 nothing happens.</summary>
    public static void ConsumeMove()
    {
        if (movesCount <= NO_MOVES) return;
        movesCount--;
        movesUsed++;
        MovesCountChanged?.Invoke(movesCount);
    }

    /// <summary>
    /// Wins the level when no tile is left, loses it when no move is left. A loss waits while a tile is still on
    /// its way out, since a shredder or a bomb at its end may yet empty the board: that trip's end decides.
    /// </summary>
    public static void CheckCompleteStatus()
    {
        isCompleteCheckDeferred = false;
        var tiles = LevelRepresentation?.Tiles;
        if (tiles == null || hasLevelEnded) return;
        if (tiles.Count == 0)
        {
            hasLevelEnded = true;
            GameController.GameComplete();
        }
        else if (movesCount <= NO_MOVES)
        {
            if (IsAnyTileOnForwardTrip())
            {
                isCompleteCheckDeferred = true;
                return;
            }
            hasLevelEnded = true;
            GameController.GameOver(true, GAME_OVER_SCREEN_DELAY);
        }
    }

    /// <summary>Remembers that a leaving tile's check was skipped while another tile travelled.</summary>
    public static void DeferCompleteCheck() => isCompleteCheckDeferred = true;

    /// <summary>
    /// Run when a travelling tile comes to rest, at a stop or back home: a check that could not decide is made up
    /// once nothing moves any more, so a level whose last move went to a leaving tile still ends.
    /// </summary>
    public static void RunDeferredCompleteCheck()
    {
        if (isCompleteCheckDeferred && !IsAnyTileMoving()) CheckCompleteStatus();
    }

    // Made with the class, not at a lambda's first run, which would be the first tile to leave the board.
    private static readonly Func<LevelTileBehavior, bool> isMoving = static tile => tile.IsMoving;
    private static readonly Func<LevelTileBehavior, bool> isOnForwardTrip = static tile => tile.IsOnForwardTrip;

    public static bool IsAnyTileMoving() => IsAnyTile(isMoving);

    private static bool IsAnyTileOnForwardTrip() => IsAnyTile(isOnForwardTrip);

    private static bool IsAnyTile(Func<LevelTileBehavior, bool> holds)
    {
        var tiles = LevelRepresentation?.Tiles;
        if (tiles == null) return false;
        for (var i = 0; i < tiles.Count; i++)
            if (holds(tiles[i])) return true;
        return false;
    }

    /// <summary>A tap on a cell: its tile if it may be tapped, else the object there; refused with no moves left.</summary>
    public static void OnObjectClicked(Vector2Int position)
    {
        if (movesCount <= NO_MOVES) return;
        var board = LevelRepresentation;
        if (board == null) return;
        var tile = board.TilesGrid.Get(position.X, position.Y);
        if (tile != null)
        {
            if (!tile.CanBeClicked())
            {
                TapRefusal.Show(tile);
                return;
            }
            Haptic.Play(Haptic.HAPTIC_LIGHT);
            tile.OnObjectClicked();
            return;
        }
        var interactable = board.InteractablesGrid.Get(position.X, position.Y);
        if (interactable == null) return;
        Haptic.Play(Haptic.HAPTIC_LIGHT);
        interactable.OnClicked();
    }

    /// <summary>
    /// A tile destroyed by an object or a power-up: the board forgets it, its trip is cut short and the others
    /// hear of it. The destroyer runs <see cref="CheckCompleteStatus"/> once it has done all it does: that one
    /// check covers the checks the cut trips owed.
    /// </summary>
    public static void OnTileDestructed(LevelTileBehavior destructedTile)
    {
        var board = LevelRepresentation;
        if (board == null) return;
        board.OnTileDestructed(destructedTile);
        destructedTile.StopMovement();
        var tiles = board.Tiles;
        for (var i = 0; i < tiles.Count; i++) tiles[i].OnDestructed(destructedTile);
    }

    /// <summary>The level has ended, won or lost: taps go off and the effects hear of it.</summary>
    public void HandleGameEnd()
    {
        // An end reported past the checks counts too, so no later check reports a second one.
        hasLevelEnded = true;
        RaycastController.Disable();
        AudioController.PlaySound(AudioController.AudioClips.tilePick);
        ForEachTileWithActiveEffect(static tile => tile.OnGameEnded());
    }

    /// <summary>Updates the level record for a won level and asks for a save.</summary>
    public void OnGameCompleted()
    {
        ActiveSession.Current.OnLevelCompleted();
        SaveController.MarkAsSaveIsRequired();
    }

    /// <summary>The player has started playing the level.</summary>
    public void OnGameActivated() => ForEachTileWithActiveEffect(static tile => tile.OnGameStarted());

    /// <summary>A revive sets (does not add) the moves and gives taps back; the first argument is not used.</summary>
    public void OnRevived(bool iap, int extraSteps)
    {
        movesCount = extraSteps;
        hasLevelEnded = false;
        isCompleteCheckDeferred = false;
        MovesCountChanged?.Invoke(extraSteps);
        RaycastController.Enable();
        ForEachTileWithActiveEffect(static tile => tile.OnRevived());
    }

    public static void InvokeScenario(LevelScenario scenario) => LevelScenarioChanged?.Invoke(scenario);

    /// <summary>Runs the callback now if a level is loaded, else once it is.</summary>
    public static void InvokeOrWait(SimpleCallback loadCallback)
    {
        if (!IsLevelLoaded) LevelLoaded += loadCallback;
        else loadCallback();
    }

    private static void ForEachTileWithActiveEffect(Action<LevelTileBehavior> action)
    {
        var tiles = LevelRepresentation?.Tiles;
        if (tiles == null) return;
        for (var i = 0; i < tiles.Count; i++)
            if (tiles[i].HasActiveEffect()) action(tiles[i]);
    }
}
