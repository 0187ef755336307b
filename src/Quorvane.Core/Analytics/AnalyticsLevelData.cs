namespace Quorvane;

/// <summary>A level's status in the plain form some back ends want; the game itself reports level status richer.</summary>
public sealed class AnalyticsLevelData : IAnalyticsEventData
{
    public string Status;
    public int LevelID;

    public AnalyticsLevelData(string status, int levelID)
    {
        Status = status;
        LevelID = levelID;
    }
}
