namespace Quorvane;

/// <summary>The levels that loaded, in database order, with the files they came from and what failed.</summary>
public sealed class LevelLoadResult
{
    public List<LevelData> Levels { get; } = new();

    /// <summary>File name of each entry of <see cref="Levels"/>, same order.</summary>
    public List<string> LevelFiles { get; } = new();

    public TileColor[] DirectionalColors { get; set; } = Array.Empty<TileColor>();

    public List<LevelLoadError> Errors { get; } = new();

    public bool HasErrors => Errors.Count > 0;

    /// <summary>A database of the loaded levels; the caller attaches the per-kind records.</summary>
    public LevelDatabase ToDatabase(IUniformRandom random) => new(random)
    {
        levels = Levels.ToArray(),
        directionalColors = DirectionalColors,
    };
}
