using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Lets a tile in, stops it, and blows up with it: the tile and every tile around the bomb go,
/// whatever effects they carry, and the bomb goes too.
/// </summary>
public class BombInteractableObjectBehavior : InteractableObjectBehavior
{
    public ParticleEmitter? hitParticle;
    public AudioClip? explosionSound;

    private TweenCase? blastEnd;

    public override bool TileCanGoThrough(LevelTileBehavior? levelTileBehavior) => true;

    public override bool ShouldStopMovementHere(LevelTileBehavior? levelTileBehavior) => true;

    public override TileStepAction StepAction => TileStepAction.Explode;

    // Made before play, so the blast allocates nothing in the frame it goes off.
    protected override void Start()
    {
        if (hitParticle != null) blastEnd = hitParticle.PrepareWaitForEnd(RemoveSpentParticle);
    }

    public override void OnTileStepped(LevelTileBehavior levelTileBehavior)
    {
        BoardTileRemoval.DestroySteppingTile(levelTileBehavior);
        RemoveFromBoard();
        BoardTileRemoval.FreePlatform(position);
        BoardTileRemoval.DestroyNeighbours(position);

        // Through the check, not straight to a win: one end per level, and a loss the blast settles counts too.
        LevelController.CheckCompleteStatus();

        Explode(levelTileBehavior, LevelController.LevelRepresentation?.LevelTransform);
        GameObject.Destroy(GameObject);
    }

    // The particle outlives the bomb: it is taken off it first and removed once spent.
    private void Explode(LevelTileBehavior steppingTile, Transform? levelRoot)
    {
        var particle = hitParticle;
        if (particle != null && !particle.IsDestroyed)
        {
            particle.Transform.SetParent(levelRoot, worldPositionStays: true);
            ObjectFeedback.PlayParticle(particle, ObjectFeedback.Between(this, steppingTile), null);
            (blastEnd ??= particle.PrepareWaitForEnd(RemoveSpentParticle)).Restart();
        }
        ObjectFeedback.PlaySound(explosionSound);
    }

    private void RemoveSpentParticle()
    {
        if (hitParticle != null) GameObject.Destroy(hitParticle.GameObject);
    }
}
