namespace Quorvane;

/// <summary>A rewarded video asked for, by placement.</summary>
public sealed class AnalyticsRVData : IAnalyticsEventData
{
    public string Source;

    public AnalyticsRVData(string source) => Source = source;
}
