namespace Quorvane;

/// <summary>Kinds of analytics events; only the ones raised so far are listed.</summary>
public enum AnalyticsEventType
{
    /// <summary><see cref="AnalyticsCurrencyData"/>: currency earned.</summary>
    CurrencySource = 10,

    /// <summary><see cref="AnalyticsCurrencyData"/>: currency spent.</summary>
    CurrencySink = 11,

    LevelStatus = 30,
}
