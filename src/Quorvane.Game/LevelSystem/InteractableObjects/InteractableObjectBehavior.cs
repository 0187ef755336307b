using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Base of the objects that sit in a cell and change what a tile sliding into it does.
/// The base blocks like a wall; kinds override the hooks they answer differently. Hooks are in slot order.
/// </summary>
public abstract class InteractableObjectBehavior : Component
{
    protected Vector2Int position;
    protected InteractableObjectData? data;

    public Vector2Int Position => position;

    public InteractableObjectData? Data => data;

    public InteractableObjectType Type => data?.type ?? InteractableObjectType.None;

    public virtual void OnCreated() { }

    public virtual void OnClicked() { }

    public virtual void OnTileStepped(LevelTileBehavior levelTileBehavior) { }

    /// <summary>May a tile enter this cell; the tile may be absent (the simple movement test).</summary>
    public virtual bool TileCanGoThrough(LevelTileBehavior? levelTileBehavior) => false;

    /// <summary>Does a tile that entered come to rest here; the tile may be absent.</summary>
    public virtual bool ShouldStopMovementHere(LevelTileBehavior? levelTileBehavior) => false;

    /// <summary>The direction a tile passing through leaves this cell in.</summary>
    public virtual Direction GetOverridedDirection(Direction direction) => direction;

    /// <summary>What a tile stepping into this cell does to the board once its trip is over; <see cref="OnTileStepped"/> plays it out.</summary>
    public virtual TileStepAction StepAction => TileStepAction.None;

    public void Init(InteractableObjectData data, Vector2Int position)
    {
        this.data = data;
        this.position = position;
        OnCreated();
    }

    /// <summary>Moves the object to another cell; the caller keeps the grids in step.</summary>
    public void OverridePosition(Vector2Int position) => this.position = position;

    /// <summary>Tells every tile on the board (and through it every active effect) that this object was used.</summary>
    public void OnInteractableObjectUsed()
    {
        var board = LevelController.LevelRepresentation;
        if (board == null) return;
        var tiles = board.Tiles;
        for (var i = 0; i < tiles.Count; i++) tiles[i].OnInteractableObjectUsed(this);
    }

    /// <summary>Takes this object off the board's object grid (only if the slot still holds it) and list.</summary>
    protected void RemoveFromBoard()
    {
        var board = LevelController.LevelRepresentation;
        if (board == null) return;
        if (ReferenceEquals(board.InteractablesGrid.Get(position.X, position.Y), this)) board.InteractablesGrid.Remove(position.X, position.Y);
        board.Interactables.Remove(this);
    }
}
