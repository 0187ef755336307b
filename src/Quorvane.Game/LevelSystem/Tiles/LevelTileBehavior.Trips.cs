using Quorvane.Engine;

namespace Quorvane;

public partial class LevelTileBehavior
{
    /// <summary>The trips a tap can start; a bounce turns into its return trip at the far end.</summary>
    private enum TripKind
    {
        Leave,
        Bounce,
        Stop,
        Return,
    }

    private bool overridden;
    private Vector2Int stopCell;
    private Vector2Int returnPrevious;

    // Numbers the trips: a slide still in flight when its trip ended or was cut short finds a newer number and
    // leaves its step hook unrun, so a destroyed or hidden tile never steps, collects or counts.
    private int tripNumber;
    private bool isOnForwardTrip;
    private TripKind tripKind;

    // What the running trip holds and its own end gives back; a trip cut short gives them back in ReleaseTrip.
    private bool holdsStopCell;
    private bool holdsInput;

    /// <summary>
    /// True from a tap until the tile leaves the board, reaches its stop cell or ends the outward half of a
    /// bounce: while it holds, the trip may still change the board (a shredder, a bomb), so a loss waits for it.
    /// </summary>
    public bool IsOnForwardTrip => isOnForwardTrip;

    /// <summary>Carries out a tap; a tap on a moving tile is ignored.</summary>
    public void OnObjectClicked()
    {
        if (isMoving) return;
        var board = LevelController.LevelRepresentation;
        if (board == null) return;
        isMoving = true;

        // The tile's own list: the walk fills it and the trip plays it, out and back, without a list per tap.
        var status = board.IsMovementAllowed(this, matrixPosition, direction, tripPath, out overridden, out _);
        var tiles = board.Tiles;
        for (var i = 0; i < tiles.Count; i++) tiles[i].OnTileMovementStartedGlobal(status, this);

        switch (status)
        {
            case PathStatus.Allowed:
                LevelController.ConsumeMove();
                isOnForwardTrip = true;
                StartTrip(TripKind.Leave);
                board.TilesGrid.Remove(matrixPosition.X, matrixPosition.Y);
                break;
            case PathStatus.Blocked:
                LevelController.ConsumeMove();
                holdsInput = true;
                RaycastController.Disable();
                isOnForwardTrip = true;
                StartTrip(TripKind.Bounce);
                break;
            case PathStatus.Stopped:
                LevelController.ConsumeMove();
                var startCell = matrixPosition;
                stopCell = tripPath[^1];
                holdsStopCell = true;
                board.PlatformsGrid.Get(stopCell.X, stopCell.Y)?.MarkAsBusy();
                isOnForwardTrip = true;
                StartTrip(TripKind.Stop);
                board.TilesGrid.Remove(startCell.X, startCell.Y);
                LevelController.CheckCompleteStatus();
                break;
            default:
                isMoving = false;
                break;
        }
    }

    /// <summary>
    /// Cuts the running trip short: its completion and the step hooks of slides still under way never run
    /// (the slides themselves finish). Whoever cut it runs the end-of-level check the trip owed.
    /// </summary>
    public void StopMovement()
    {
        if (!isMoving) return;
        StopRoutine(movementCoroutine);
        ReleaseTrip();
    }

    // Disabling or destroying the tile stops its trip routine, so the trip's own end never comes.
    protected override void OnDisable() => ReleaseTrip();

    private void ReleaseTrip()
    {
        isMoving = false;
        isOnForwardTrip = false;
        tripNumber++;
        if (holdsStopCell)
        {
            holdsStopCell = false;
            LevelController.LevelRepresentation?.PlatformsGrid.Get(stopCell.X, stopCell.Y)?.ResetBusyState();
        }
        if (holdsInput)
        {
            holdsInput = false;
            if (!LevelController.HasLevelEnded) RaycastController.Enable();
        }
    }

    private void StartTrip(TripKind kind)
    {
        BeginLeg(kind);
        movementCoroutine = StartRoutine(tripSteps, movementCoroutine);
    }

    private void BeginLeg(TripKind kind)
    {
        tripKind = kind;
        tripNumber++;
        tripSteps.Begin(tripNumber);
    }

    private bool IsReturning => tripKind == TripKind.Return;

    /// <summary>The trip's cells: the walk's path out, or back along it to the start cell.</summary>
    private int TripLength => IsReturning ? tripPath.Count + 1 : tripPath.Count;

    private Vector2Int TripCell(int index) =>
        !IsReturning ? tripPath[index] : index < tripPath.Count ? tripPath[tripPath.Count - 1 - index] : matrixPosition;

    private void OnTripStepStarted()
    {
        if (IsReturning) movement?.PlayBackwardsAnimation();
    }

    /// <summary>The step hook of the running trip, for the cell its slide has just reached.</summary>
    private void OnTripStep(Vector2Int cell)
    {
        switch (tripKind)
        {
            case TripKind.Stop:
                matrixPosition = stopCell;
                ApplyStepRule(cell);
                break;
            case TripKind.Return:
                OnReturnStep(cell);
                break;
            default:
                ApplyStepRule(cell);
                break;
        }
    }

    /// <summary>The trip's completion; true when it went on into a return trip.</summary>
    private bool CompleteTrip()
    {
        switch (tripKind)
        {
            case TripKind.Leave:
                OnLeftBoard();
                return false;
            case TripKind.Bounce:
                return OnBounced();
            case TripKind.Stop:
                OnArrived();
                return false;
            default:
                OnReturned();
                return false;
        }
    }

    /// <summary>The forward step rule: the object on the cell hears the step and may turn the tile.</summary>
    private void ApplyStepRule(Vector2Int cell)
    {
        var interactable = LevelController.LevelRepresentation?.InteractablesGrid.Get(cell.X, cell.Y);
        if (interactable == null) return;
        interactable.OnTileStepped(this);
        if (!overridden) return;
        var answer = interactable.GetOverridedDirection(direction);
        if (answer != direction) OverrideDirection(answer, instant: false);
    }

    private void OnLeftBoard()
    {
        isOnForwardTrip = false;
        OnTileCollected();
        DisableEffects();
        Fall();
        isMoving = false;
        LevelController.LevelRepresentation?.ForgetTile(this);
        if (!LevelController.IsAnyTileMoving()) LevelController.CheckCompleteStatus();
        else LevelController.DeferCompleteCheck();
    }

    private bool OnBounced()
    {
        isOnForwardTrip = false;
        var returning = tripPath.Count > 0;
        if (returning)
        {
            // The return trip starts on the cell the tile stands on (a pause of one step) and ends at home.
            returnPrevious = tripPath[^1];
            BeginLeg(TripKind.Return);
        }
        else
        {
            isMoving = false;
            holdsInput = false;
            RaycastController.Enable();
        }
        LevelController.CheckCompleteStatus();
        return returning;
    }

    /// <summary>Turns the arrow back along the segment being retraced.</summary>
    private void OnReturnStep(Vector2Int cell)
    {
        if (overridden)
        {
            var back = DirectionHelper.GetDirection(cell, returnPrevious, direction);
            if (back != direction) OverrideDirection(back, instant: true);
        }
        returnPrevious = cell;
    }

    private void OnReturned()
    {
        isMoving = false;
        holdsInput = false;
        RaycastController.Enable();
        LevelController.RunDeferredCompleteCheck();
    }

    private void OnArrived()
    {
        var board = LevelController.LevelRepresentation;
        if (!isCollected) board?.TilesGrid.Set(stopCell.X, stopCell.Y, this);
        isOnForwardTrip = false;
        isMoving = false;
        holdsStopCell = false;
        board?.PlatformsGrid.Get(stopCell.X, stopCell.Y)?.ResetBusyState();
        LevelController.RunDeferredCompleteCheck();
    }
}
