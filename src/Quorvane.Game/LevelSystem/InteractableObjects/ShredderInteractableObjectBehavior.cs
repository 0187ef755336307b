/*
 * Answers the walk so that a tile may enter the cell and must stop there, then removes that tile
 * when it steps in. StepAction tells the rules model the same outcome, so it has to agree with
 * OnTileStepped.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Lets a tile in, stops it and destroys it; the shredder stays for the next one.</summary>
public class ShredderInteractableObjectBehavior : InteractableObjectBehavior
{
    public Transform? visualsTransform;
    public float rotationSpeed = 5f;
    public ParticleEmitter? hitParticle;
    public AudioClip? activateSound;

    public override bool TileCanGoThrough(LevelTileBehavior? levelTileBehavior) => true;

    public override bool ShouldStopMovementHere(LevelTileBehavior? levelTileBehavior) => true;

    public override TileStepAction StepAction => TileStepAction.DestroyTile;

    public override void OnTileStepped(LevelTileBehavior levelTileBehavior)
    {
        BoardTileRemoval.DestroySteppingTile(levelTileBehavior);
        BoardTileRemoval.FreePlatform(position);
        ObjectFeedback.PlayParticle(hitParticle, ObjectFeedback.Between(this, levelTileBehavior), levelTileBehavior.ColorData?.color);
        ObjectFeedback.PlaySound(activateSound);
        // Comes after the tile is destroyed and the platform freed, so the completion check
        // follows the removal.
        LevelController.CheckCompleteStatus();
    }

    protected override void FixedUpdate()
    {
        if (visualsTransform == null) return;
        var turn = MathX.FromEuler(0f, rotationSpeed * Time.FixedDeltaTime, 0f);
        // Multiplying on the right turns the visuals about their own Y axis; normalizing each step
        // keeps rounding errors from building up.
        visualsTransform.LocalRotation = System.Numerics.Quaternion.Normalize(visualsTransform.LocalRotation * turn);
    }
}
