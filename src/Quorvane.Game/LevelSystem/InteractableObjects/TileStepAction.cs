namespace Quorvane;

/// <summary>What a tile stepping into an object's cell does to the board, as the rules model reads it.</summary>
public enum TileStepAction
{
    /// <summary>Nothing beyond the object's answers to the walk.</summary>
    None = 0,

    /// <summary>The key flies to the chain that needs it most and leaves the cell.</summary>
    CollectKey = 1,

    /// <summary>The tile that stops here is destroyed; the object stays.</summary>
    DestroyTile = 2,

    /// <summary>The tile that stops here, every tile around the cell and the object itself are destroyed.</summary>
    Explode = 3,
}
