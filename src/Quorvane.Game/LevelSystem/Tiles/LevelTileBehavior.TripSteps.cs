using System.Collections;
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

public partial class LevelTileBehavior
{
    private const float FALL_DEPTH = 10f;
    private const float FALL_DURATION = 2f;
    private const float JUMP_SOUND_VOLUME = 0.3f;
    private const float JUMP_SOUND_DELAY = 0.2f;

    // A trip, its slides and its fall reuse what the tile keeps, so a tap allocates nothing once the tile is built.
    private readonly List<Vector2Int> tripPath = new(MovementWalk.MAX_PATH_STEPS);
    private readonly TripSteps tripSteps;
    private TransformVector? slide;
    private SimpleCallback? slideEnded;
    private int slideTrip;
    private Vector2Int slideCell;
    private bool isFalling;

    public LevelTileBehavior() => tripSteps = new TripSteps(this);

    /// <summary>Makes the tile's one slide and routine handle before its first trip, so the first tap of each tile allocates nothing either.</summary>
    private void PrepareSlide()
    {
        movementCoroutine ??= NewRoutineHandle();
        if (slide != null) return;
        slideEnded = OnSlideEnded;
        slide = new TransformVector(Transform, NodeVectorProperty.LocalPosition, Transform.LocalPosition);
        slide.OnComplete(slideEnded);
    }

    /// <summary>Starts the slide to a trip's cell; null when no scheduler animates it (the tile jumps there).</summary>
    private TweenCase? SlideTo(Vector2Int cell, float duration, Ease.Type easing)
    {
        var target = LevelController.LevelRepresentation!.GetPosition(cell);
        slideTrip = tripNumber;
        slideCell = cell;
        if (StartSlide(target, duration, easing)) return slide;
        Transform.LocalPosition = target;
        return null;
    }

    private bool StartSlide(Vector3 localTarget, float duration, Ease.Type easing)
    {
        PrepareSlide();
        slide!.SetDuration(duration);
        slide.SetEasing(easing);
        slide.RestartTowards(localTarget);
        return slide.IsActive;
    }

    // Only the trip that started the slide hears its end; a newer trip (or none, once cut short) leaves it unrun.
    private void OnSlideEnded()
    {
        if (isFalling) GameObject.Destroy(GameObject);
        else if (slideTrip == tripNumber) OnTripStep(slideCell);
    }

    /// <summary>Drops the collected tile 10 units in the world and deletes it when it lands.</summary>
    private void Fall()
    {
        isFalling = true;
        var parent = Transform.Parent;
        var below = Transform.Position - new Vector3(0f, FALL_DEPTH, 0f);
        // A straight line in the world is a straight line under the parent, so the slide can fall in local terms.
        StartSlide(parent == null ? below : parent.InverseTransformPoint(below), FALL_DURATION, Ease.Type.Linear);
    }

    private void PlayGroundAnimation(Vector2Int cell)
    {
        var platform = LevelController.LevelRepresentation?.PlatformsGrid.Get(cell.X, cell.Y);
        if (platform != null && colorData != null) platform.DoColorAnimation(colorData.color);
    }

    /// <summary>
    /// The steps of one trip, kept by the tile and begun again for each: a slide per cell, each followed by its
    /// step hook, then the completion, which may carry on into the return trip of a bounce.
    /// </summary>
    private sealed class TripSteps : IEnumerator
    {
        private readonly LevelTileBehavior tile;
        private readonly SlideWait stepWait = new();
        private bool begun;
        private int trip;
        private int index;
        private Vector2Int cell;
        private TweenCase? stepSlide;

        public TripSteps(LevelTileBehavior tile) => this.tile = tile;

        public object? Current { get; private set; }

        public void Begin(int tripNumber)
        {
            trip = tripNumber;
            begun = false;
            index = 0;
            Current = null;
        }

        public bool MoveNext()
        {
            if (!begun)
            {
                begun = true;
                AudioController.PlaySound(AudioController.AudioClips.tilePick);
                tile.PlayGroundAnimation(tile.matrixPosition);
            }
            else
            {
                if (stepSlide == null) tile.OnTripStep(cell);
                // The step may have ended the trip (a shredder or a bomb took the tile).
                if (trip != tile.tripNumber) return false;
                tile.PlayGroundAnimation(cell);
                index++;
            }
            if (index < tile.TripLength) return StartStep();
            // A bounce's end begins its return trip on these same steps.
            return tile.CompleteTrip() && MoveNext();
        }

        public void Reset() => Begin(trip);

        private bool StartStep()
        {
            var returning = tile.IsReturning;
            var duration = returning ? tile.movementReversDuration : tile.movementDuration;
            cell = tile.TripCell(index);
            stepSlide = tile.SlideTo(cell, duration, returning ? tile.movementReversEasing : tile.movementEasing);
            tile.movement?.PlayMovementAnimation();
            tile.OnTripStepStarted();
            AudioController.PlaySound(AudioController.AudioClips.tileJump, JUMP_SOUND_VOLUME, 1f, JUMP_SOUND_DELAY);
            Current = stepWait.For(stepSlide, duration);
            return true;
        }
    }
}
