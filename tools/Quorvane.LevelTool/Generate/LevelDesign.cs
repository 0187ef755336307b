namespace Quorvane;

/// <summary>
/// A designer's brief for <see cref="GenerateCommand"/>: a board shape written top row first and
/// what to vary, as a JSON file. Shape characters: '.' hole; 't' a tile whose arrow is drawn;
/// w e c x z q a tile pointing Up, UpRight, DownRight, Down, DownLeft, UpLeft; 'o' stopper; '#' wall;
/// '0'–'5' rotate cell sending tiles that way; 's' shredder; 'b' bomb; 'k' key; 'D' 'E' 'F' double
/// rotator pointing Up, UpRight, DownRight; 'T' 'Y' triple rotator pointing Up, UpRight.
/// </summary>
internal sealed class LevelDesign
{
    public string[] shape = [];

    /// <summary>Candidates drawn.</summary>
    public int attempts = 200;

    /// <summary>Best candidates written.</summary>
    public int keep = 3;

    public int seed = 1;

    /// <summary>Moves over the fewest taps; the budget is fixed instead when <see cref="moves"/> is set (hidden arrows depend on it).</summary>
    public int slack = 3;

    public int moves;

    public LevelType type = LevelType.Normal;

    /// <summary>Arrows mirrored left to right (boards of an odd width), for a designed look.</summary>
    public bool mirror;

    /// <summary>Effects laid on chosen or drawn tiles.</summary>
    public EffectDesign[] effects = [];

    /// <summary>Candidates with fewer traps on their winning line are dropped.</summary>
    public int minTraps;

    /// <summary>Candidates whose fewest taps lie outside this range are dropped (0: no bound).</summary>
    public int minPar;

    public int maxPar;

    /// <summary>Weight, in the score, of each tap of the winning line that meets an object (a teaching level puts its feature in the way).</summary>
    public int objectTapWeight;

    /// <summary>Positions searched per candidate before it is dropped.</summary>
    public long searchLimit = 300_000;
}

/// <summary>An effect for a designed level: on the tile at <see cref="cell"/>, or on <see cref="count"/> tiles drawn at random.</summary>
internal sealed class EffectDesign
{
    public TileEffectType type = TileEffectType.Ice;

    public int[]? cell;

    public int count = 1;

    /// <summary>Ice turns, keys, or for a hidden arrow the taps made before it shows (its threshold follows the budget).</summary>
    public int amount = 1;
}
