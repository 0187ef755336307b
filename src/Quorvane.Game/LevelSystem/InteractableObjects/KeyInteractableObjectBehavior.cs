using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A key lying in a cell: the first tile to pass sends it flying to the chain that needs it most,
/// and the cell is cleared. The tile slides on.
/// </summary>
public class KeyInteractableObjectBehavior : InteractableObjectBehavior
{
    public KeyMovementBehavior? keyBehavior;
    public bool isKeyCollected;

    public override bool TileCanGoThrough(LevelTileBehavior? levelTileBehavior) => true;

    public override TileStepAction StepAction => TileStepAction.CollectKey;

    public override void OnTileStepped(LevelTileBehavior levelTileBehavior)
    {
        if (isKeyCollected) return;
        isKeyCollected = true;
        var chain = ChainManager.GetChainElement();
        if (chain != null && keyBehavior != null) keyBehavior.StartMovement(chain);
        RemoveFromBoard();
        GameObject.Destroy(GameObject);
    }
}
