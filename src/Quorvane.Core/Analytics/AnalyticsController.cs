namespace Quorvane;

/// <summary>Hands analytics events to whoever subscribed; with no back-end module the events are dropped.</summary>
public static class AnalyticsController
{
    public delegate void AnalyticsEventCallback(AnalyticsEventType type, IAnalyticsEventData data);

    public static event AnalyticsEventCallback? EventFired;

    public static void TrackEvent(AnalyticsEventType type, IAnalyticsEventData data) => EventFired?.Invoke(type, data);

    public static void OnCurrencySource(string source, Dictionary<CurrencyType, int> currenciesDelta) =>
        TrackEvent(AnalyticsEventType.CurrencySource, new AnalyticsCurrencyData(source, currenciesDelta));

    public static void OnCurrencySink(string sink, Dictionary<CurrencyType, int> currenciesDelta) =>
        TrackEvent(AnalyticsEventType.CurrencySink, new AnalyticsCurrencyData(sink, currenciesDelta));

    public static void UnloadStatic() => EventFired = null;
}
