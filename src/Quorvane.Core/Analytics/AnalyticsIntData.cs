namespace Quorvane;

/// <summary>An interstitial request's outcome, by placement.</summary>
public sealed class AnalyticsIntData : IAnalyticsEventData
{
    public string Source;

    public AnalyticsIntData(string source) => Source = source;
}
