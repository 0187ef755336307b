namespace Quorvane;

/// <summary>Payload of the level status event: what happened and to which displayed level (0-based).</summary>
public sealed class LevelStatusAnalyticsData : IAnalyticsEventData
{
    private readonly LevelScenario type;
    private readonly int levelIndex;

    public LevelStatusAnalyticsData(LevelScenario type, int levelIndex)
    {
        this.type = type;
        this.levelIndex = levelIndex;
    }

    public LevelScenario Type => type;

    public int LevelIndex => levelIndex;

    public override string ToString() => $"{type} {levelIndex}";
}
