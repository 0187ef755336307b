namespace Quorvane;

/// <summary>Lets a tile in and keeps it there.</summary>
public class StopperInteractableObjectBehavior : InteractableObjectBehavior
{
    public override bool TileCanGoThrough(LevelTileBehavior? levelTileBehavior) => true;

    public override bool ShouldStopMovementHere(LevelTileBehavior? levelTileBehavior) => true;
}
