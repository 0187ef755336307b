using Quorvane.Engine;

namespace Quorvane;

/// <summary>Plays a tile's step animations: one per forward step, one per step of a return trip.</summary>
public abstract class TileMovement : Component
{
    protected LevelTileBehavior behavior = null!;

    public LevelTileBehavior Behavior => behavior;

    public void Init(LevelTileBehavior behavior)
    {
        this.behavior = behavior;
        OnInit();
    }

    public abstract void OnInit();

    public abstract void PlayMovementAnimation();

    public abstract void PlayBackwardsAnimation();
}
