namespace Quorvane;

/// <summary>An effect laid on a tile at level start; each kind reads its own amount.</summary>
public sealed class TileEffectData
{
    public TileEffectType type;
    public int iceTurnsAmount = 1;
    public int keysAmount = 1;
    public int targetMovesCount = 10;

    public TileEffectType Type => type;
}
