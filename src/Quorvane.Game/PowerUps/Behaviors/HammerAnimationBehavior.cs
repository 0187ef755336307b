using System.Numerics;

namespace Quorvane;

/// <summary>The hammer that swings down onto a tile.</summary>
public sealed class HammerAnimationBehavior : PUAnimationBehavior
{
    private PUHammerBehavior? hammerBehavior;

    /// <summary>The power-up this animation plays for.</summary>
    public PUHammerBehavior? Owner => hammerBehavior;
    private LevelTileBehavior? tileBehavior;

    /// <summary>The tile being hit, while the hammer swings.</summary>
    public LevelTileBehavior? TileBehavior => tileBehavior;

    public void Init(PUHammerBehavior owner)
    {
        hammerBehavior = owner;
        tileBehavior = null;
        InitAnimation();
    }

    public void PlayHitAnimation(Vector3 position, LevelTileBehavior tile, SimpleCallback onCompleted)
    {
        if (isPlaying) return;
        tileBehavior = tile;
        StartHit(position, onCompleted);
    }

    public override void OnHitAnimationEnded()
    {
        base.OnHitAnimationEnded();
        tileBehavior = null;
    }
}
