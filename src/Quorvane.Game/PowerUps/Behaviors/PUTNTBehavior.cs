using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Set on an empty cell, it bursts when its fuse has burnt down and takes every tile on the six cells
/// around it, whatever their effects; objects there stand.
/// </summary>
public class PUTNTBehavior : PUBehavior
{
    /// <summary>Where the blast bursts from, above the platform's centre.</summary>
    public static readonly Vector3 BLAST_OFFSET = new(0f, 0.4f, 0f);

    public TNTAnimationBehavior? animationBehavior;
    public ParticleEmitter? hitParticle;
    public AudioClip? hitSound;

    private Vector3 center;
    private Vector2Int cell;

    public override void Init() => animationBehavior?.Init(this);

    public override bool Activate() => true;

    public override bool IsSelectable() => true;

    public override bool ApplyToElement(IClickableObject? clickableObject, Vector3 clickPosition)
    {
        if (isBusy || PowerUpTargets.CellOf(clickableObject, settings.type) is not ({ } board, { } platform)) return false;
        var target = platform.Position;
        if (board.TilesGrid.Has(target.X, target.Y) || board.InteractablesGrid.Has(target.X, target.Y)) return false;

        IsBusy = true;
        cell = target;
        center = platform.Transform.Position;
        if (animationBehavior != null) animationBehavior.PlayHitAnimation(center, OnBurst);
        else OnBurst();
        return true;
    }

    private void OnBurst()
    {
        ObjectFeedback.PlayParticle(hitParticle, center + BLAST_OFFSET, null);
        BoardTileRemoval.DestroyNeighbours(cell);
        LevelController.CheckCompleteStatus();
        ObjectFeedback.PlaySound(hitSound);
        IsBusy = false;
    }
}
