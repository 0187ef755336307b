using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Hides a tile's arrow until the level's moves left fall to a threshold.</summary>
public sealed class UnknownEffectBehavior : TileEffectBehavior
{
    public const string THRESHOLD_WARNING = "Target move count is lower than the default move count!";

    private static EffectSoundHandler? soundHandler;

    public Material? material;
    public AudioClip? disableSound;
    public EffectParticle? disableParticle;

    private int targetMovesCount;

    public int TargetMovesCount => targetMovesCount;

    public override int EffectSortingOrder => 10;

    private static EffectSoundHandler SoundHandler => soundHandler ??= new EffectSoundHandler(1f, IceEffectBehavior.SOUND_MIN_DELAY);

    /// <summary>Forgets the shared sound handler, whose last play belongs to the old host's clock.</summary>
    public static void UnloadStatic() => soundHandler = null;

    /// <summary>True while the moves left are still above the threshold.</summary>
    private bool IsHidden => IsHiddenAt(LevelController.MovesCount, targetMovesCount);

    /// <summary>The arrow stays hidden while the moves left are above the threshold.</summary>
    public static bool IsHiddenAt(int movesLeft, int targetMovesCount) => movesLeft > targetMovesCount;

    /// <summary>Every tap that is heard as a move (a blocked one too, not a busy one) makes the arrow check its threshold.</summary>
    public static bool ChecksOn(PathStatus pathStatus) => pathStatus != PathStatus.Busy;

    public override void OnCreated(LevelTileBehavior behavior)
    {
        targetMovesCount = effectData?.targetMovesCount ?? 0;
        // A threshold the budget already meets would reveal the arrow on the first tap: the level is mis-set.
        if (!IsHidden)
        {
            Log.Warning(THRESHOLD_WARNING);
            DisableEffect();
            return;
        }
        CoverTile(behavior, material);
        Transform.SetPositionAndRotation(behavior.Transform.Position, Quaternion.Identity);
        SetOtherEffectsShown(false);
    }

    public override void OnDisabled(LevelTileBehavior behavior) => UncoverTile(behavior);

    public override bool IsClickable() => false;

    public override void OnNewEffectAddedToTile(TileEffectBehavior effect)
    {
        if (IsHidden) effect.GameObject.SetActive(false);
    }

    // Heard before the tap's move is taken, so the reveal comes on the first tap made at the threshold.
    public override void OnTileMovementStarted(PathStatus pathStatus, LevelTileBehavior behavior)
    {
        if (ChecksOn(pathStatus)) CheckState();
    }

    public override void OnInteractableObjectUsed(InteractableObjectBehavior interactableObjectBehavior)
    {
        if (CountsAsTurn(interactableObjectBehavior)) CheckState();
    }

    public void CheckState()
    {
        if (IsHidden) return;
        SoundHandler.Play(disableSound);
        Uncover(disableParticle);
    }
}
