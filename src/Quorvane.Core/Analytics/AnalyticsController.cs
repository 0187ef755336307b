namespace Quorvane;

/// <summary>Hands analytics events to whoever subscribed; with no back-end module the events are dropped.</summary>
public static class AnalyticsController
{
    public delegate void AnalyticsEventCallback(AnalyticsEventType type, IAnalyticsEventData data);

    public static event AnalyticsEventCallback? EventFired;

    public static void TrackEvent(AnalyticsEventType type, IAnalyticsEventData data) => EventFired?.Invoke(type, data);

    public static void UnloadStatic() => EventFired = null;
}
