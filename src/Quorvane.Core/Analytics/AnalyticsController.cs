namespace Quorvane;

/// <summary>
/// The one entry point for analytics events: hands each event to whoever subscribed (the back-end
/// modules). Events are raised on the frame loop; subscribing and unsubscribing are safe from any
/// thread, since a back end may subscribe when its service reports ready.
/// </summary>
public static class AnalyticsController
{
    public delegate void AnalyticsEventCallback(AnalyticsEventType type, IAnalyticsEventData? data);

    private static AnalyticsEventCallback? eventFired;

    /// <summary>Every tracked event; the list is swapped with compare-and-swap, never locked.</summary>
    public static event AnalyticsEventCallback? EventFired
    {
        add => Swap(value, subscribe: true);
        remove => Swap(value, subscribe: false);
    }

    /// <summary>Raises the event for the subscribers of this moment; without any it does nothing.</summary>
    public static void TrackEvent(AnalyticsEventType type, IAnalyticsEventData? data) => Volatile.Read(ref eventFired)?.Invoke(type, data);

    public static void OnCurrencySource(string source, Dictionary<CurrencyType, int> currenciesDelta) =>
        TrackEvent(AnalyticsEventType.CurrencySource, new AnalyticsCurrencyData(source, currenciesDelta));

    public static void OnCurrencySink(string sink, Dictionary<CurrencyType, int> currenciesDelta) =>
        TrackEvent(AnalyticsEventType.CurrencySink, new AnalyticsCurrencyData(sink, currenciesDelta));

    /// <summary>A price button of <paramref name="item"/> was pressed.</summary>
    public static void OnIAPClicked(IAPItem? item) => TrackEvent(AnalyticsEventType.IAPClicked, new AnalyticsIAPData(item));

    public static void OnRVClicked(string source) => TrackEvent(AnalyticsEventType.RVClicked, new AnalyticsRVData(source));

    public static void OnInterstitialDisplayed(string source) => TrackEvent(AnalyticsEventType.InterstitialDisplayed, new AnalyticsIntData(source));

    public static void UnloadStatic() => Volatile.Write(ref eventFired, null);

    private static void Swap(AnalyticsEventCallback? callback, bool subscribe)
    {
        var current = Volatile.Read(ref eventFired);
        while (true)
        {
            var updated = (AnalyticsEventCallback?)(subscribe ? Delegate.Combine(current, callback) : Delegate.Remove(current, callback));
            var seen = Interlocked.CompareExchange(ref eventFired, updated, current);
            if (ReferenceEquals(seen, current)) return;
            current = seen;
        }
    }
}
