namespace Quorvane;

/// <summary>Kinds of analytics events; only the ones raised so far are listed.</summary>
public enum AnalyticsEventType
{
    LevelStatus = 30,
}
