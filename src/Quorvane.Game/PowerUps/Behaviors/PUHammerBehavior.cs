using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Smashes one tile. At the tap the tile is taken out of play (it no longer blocks, counts or needs
/// keys); when the hammer lands it disappears in a burst of its colour and the level checks its end.
/// </summary>
public class PUHammerBehavior : PUBehavior
{
    /// <summary>Height above the tile at which the hammer's swing is placed.</summary>
    public static readonly Vector3 SWING_OFFSET = new(0f, 1.1f, 0f);

    /// <summary>Where the shards burst from, above the tile's centre.</summary>
    public static readonly Vector3 HIT_OFFSET = new(0f, 0.3f, 0f);

    public ParticleEmitter? hitParticle;
    public HammerAnimationBehavior? hammerAnimation;
    public AudioClip? hammerMoveSound;
    public AudioClip? hammerHitSound;

    private Vector3 hitPosition;
    private Color? hitColor;

    public override void Init() => hammerAnimation?.Init(this);

    public override bool Activate() => true;

    public override bool IsSelectable() => true;

    public override bool ApplyToElement(IClickableObject? clickableObject, Vector3 clickPosition)
    {
        // The same hammer cannot swing twice at once: the first tile would never be finished.
        if (isBusy || PowerUpTargets.CellOf(clickableObject, settings.type) is not ({ } board, { } platform)) return false;
        var cell = platform.Position;
        var tile = board.TilesGrid.Get(cell.X, cell.Y);
        if (tile == null || tile.IsCollected) return false;

        IsBusy = true;
        hitPosition = tile.Transform.Position;
        hitColor = tile.ColorData?.color;
        tile.OnTileCollected();
        LevelController.OnTileDestructed(tile);
        ObjectFeedback.PlaySound(hammerMoveSound);
        if (hammerAnimation != null) hammerAnimation.PlayHitAnimation(hitPosition + SWING_OFFSET, tile, () => OnHit(tile));
        else OnHit(tile);
        return true;
    }

    private void OnHit(LevelTileBehavior tile)
    {
        ObjectFeedback.PlayParticle(hitParticle, hitPosition + HIT_OFFSET, hitColor);
        tile.GameObject.SetActive(false);
        tile.DisableEffects();
        LevelController.CheckCompleteStatus();
        ObjectFeedback.PlaySound(hammerHitSound);
        IsBusy = false;
    }
}
