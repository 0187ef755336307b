using System.Collections;
using Quorvane.Engine;

namespace Quorvane;

public partial class LevelTileBehavior
{
    private const float FALL_DEPTH = 10f;
    private const float FALL_DURATION = 2f;
    private const float JUMP_SOUND_VOLUME = 0.3f;
    private const float JUMP_SOUND_DELAY = 0.2f;

    /// <summary>Called for a cell of a trip: when its slide starts, or when it ends.</summary>
    public delegate void StepCallback(Vector2Int cell);

    private bool overridden;
    private Vector2Int stopCell;
    private Vector2Int returnPrevious;

    // Numbers the trips: a slide still in flight when its trip ended or was cut short finds a newer number and
    // leaves its step hook unrun, so a destroyed or hidden tile never steps, collects or counts.
    private int tripNumber;
    private bool isOnForwardTrip;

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

        var (status, path, pathOverridden) = board.IsMovementAllowed(this, matrixPosition, direction);
        overridden = pathOverridden;
        var tiles = board.Tiles;
        for (var i = 0; i < tiles.Count; i++) tiles[i].OnTileMovementStartedGlobal(status, this);

        switch (status)
        {
            case PathStatus.Allowed:
                LevelController.ConsumeMove();
                isOnForwardTrip = true;
                StartMovement(path, movementDuration, movementEasing, null, ApplyStepRule, OnLeftBoard);
                board.TilesGrid.Remove(matrixPosition.X, matrixPosition.Y);
                break;
            case PathStatus.Blocked:
                LevelController.ConsumeMove();
                holdsInput = true;
                RaycastController.Disable();
                isOnForwardTrip = true;
                StartMovement(path, movementDuration, movementEasing, null, ApplyStepRule, () => OnBounced(path));
                break;
            case PathStatus.Stopped:
                LevelController.ConsumeMove();
                var startCell = matrixPosition;
                stopCell = path[^1];
                holdsStopCell = true;
                board.PlatformsGrid.Get(stopCell.X, stopCell.Y)?.MarkAsBusy();
                isOnForwardTrip = true;
                StartMovement(path, movementDuration, movementEasing, null, OnStopTripStep, OnArrived);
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
        movementCoroutine = null;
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

    private void StartMovement(List<Vector2Int> path, float duration, Ease.Type easing, StepCallback? onMovementStartCallback, StepCallback onStepCallback, SimpleCallback completeCallback)
    {
        tripNumber++;
        movementCoroutine = StartRoutine(MovementCoroutine(path, duration, easing, onMovementStartCallback, OnlyWhileTheTripLasts(onStepCallback), completeCallback));
    }

    private StepCallback OnlyWhileTheTripLasts(StepCallback onStepCallback)
    {
        var trip = tripNumber;
        return cell =>
        {
            if (trip == tripNumber) onStepCallback(cell);
        };
    }

    /// <summary>One trip: a slide per cell, each followed by its step hook, then the completion.</summary>
    private IEnumerator MovementCoroutine(List<Vector2Int> path, float duration, Ease.Type easing, StepCallback? onMovementStartCallback, StepCallback onStepCallback, SimpleCallback completeCallback)
    {
        var trip = tripNumber;
        var clips = AudioController.AudioClips;
        AudioController.PlaySound(clips.tilePick);
        PlayGroundAnimation(matrixPosition);
        var stepWait = new SlideWait();
        foreach (var cell in path)
        {
            var slide = Slide(cell, duration, easing, onStepCallback);
            movement?.PlayMovementAnimation();
            onMovementStartCallback?.Invoke(cell);
            AudioController.PlaySound(clips.tileJump, JUMP_SOUND_VOLUME, 1f, JUMP_SOUND_DELAY);
            yield return stepWait.For(slide, duration);
            if (slide == null) onStepCallback(cell);
            // The step may have ended the trip (a shredder or a bomb took the tile).
            if (trip != tripNumber) yield break;
            PlayGroundAnimation(cell);
        }
        completeCallback();
    }

    private TweenCase? Slide(Vector2Int cell, float duration, Ease.Type easing, StepCallback onStepCallback)
    {
        var target = LevelController.LevelRepresentation!.GetPosition(cell);
        var slide = Transform.DOLocalMove(target, duration).SetEasing(easing);
        if (slide.IsActive) return slide.OnComplete(() => onStepCallback(cell));
        // No scheduler to animate it: the tile jumps, and the sequence runs the step hook when the step's time is up.
        Transform.LocalPosition = target;
        return null;
    }

    private void PlayGroundAnimation(Vector2Int cell)
    {
        var platform = LevelController.LevelRepresentation?.PlatformsGrid.Get(cell.X, cell.Y);
        if (platform != null && colorData != null) platform.DoColorAnimation(colorData.color);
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

    private void OnStopTripStep(Vector2Int cell)
    {
        matrixPosition = stopCell;
        ApplyStepRule(cell);
    }

    private void OnLeftBoard()
    {
        isOnForwardTrip = false;
        OnTileCollected();
        DisableEffects();
        var transform = Transform;
        var gameObject = GameObject;
        transform.DOMoveY(transform.Position.Y - FALL_DEPTH, FALL_DURATION).OnComplete(() => GameObject.Destroy(gameObject));
        isMoving = false;
        LevelController.LevelRepresentation?.Tiles.Remove(this);
        if (!LevelController.IsAnyTileMoving()) LevelController.CheckCompleteStatus();
        else LevelController.DeferCompleteCheck();
    }

    private void OnBounced(List<Vector2Int> path)
    {
        isOnForwardTrip = false;
        if (path.Count == 0)
        {
            isMoving = false;
            holdsInput = false;
            RaycastController.Enable();
        }
        else
        {
            returnPrevious = path[^1];
            var returnPath = new List<Vector2Int>(path.Count + 1);
            for (var i = path.Count - 1; i >= 0; i--) returnPath.Add(path[i]);
            returnPath.Add(matrixPosition);
            StartMovement(returnPath, movementReversDuration, movementReversEasing, PlayBackwardsStep, OnReturnStep, OnReturned);
        }
        LevelController.CheckCompleteStatus();
    }

    private void PlayBackwardsStep(Vector2Int cell) => movement?.PlayBackwardsAnimation();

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
