namespace Quorvane;

/// <summary>The level-map look of a level node for one difficulty class.</summary>
public sealed class MapLevelData
{
    public LevelType levelType;

    public LevelType LevelType => levelType;
}
