using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// An analytics back end. It subscribes as soon as it is created and keeps the events it handles
/// until its service is ready (<see cref="Init"/>), then replays them in order and forwards later
/// ones directly.
/// </summary>
public abstract class BaseAnalyticsModule
{
    public const string LOG_PREFIX = "[Analytics]: ";

    /// <summary>Events kept for a back end that never gets ready: enough for a long start, bounded so it cannot eat memory.</summary>
    public const int MAX_DEFERRED_EVENTS = 1000;

    public delegate void AnalyticsEventHandler(IAnalyticsEventData? data);

    private readonly List<(AnalyticsEventHandler Handler, IAnalyticsEventData? Data)> eventsBeforeInitialization = new();
    private readonly Dictionary<AnalyticsEventType, AnalyticsEventHandler> handlers;
    private bool isInitialized;
    private bool droppedWarned;

    protected BaseAnalyticsModule()
    {
        handlers = GetHandlers();
        AnalyticsController.EventFired += OnEventFired;
        Log.Info($"{LOG_PREFIX}{GetType().Name} created.");
    }

    public bool IsInitialized => isInitialized;

    /// <summary>Marks the service ready: replays what was kept, in order, then <see cref="OnInitialized"/>. Once only.</summary>
    public void Init()
    {
        if (isInitialized) return;
        isInitialized = true;
        foreach (var (handler, data) in eventsBeforeInitialization) handler(data);
        eventsBeforeInitialization.Clear();
        OnInitialized();
    }

    /// <summary>The event types this back end reports, each with its handler.</summary>
    protected virtual Dictionary<AnalyticsEventType, AnalyticsEventHandler> GetHandlers() => new();

    protected virtual void OnInitialized()
    {
    }

    /// <summary>Stops hearing events; for a back end shutting down.</summary>
    protected void Unsubscribe() => AnalyticsController.EventFired -= OnEventFired;

    private void OnEventFired(AnalyticsEventType type, IAnalyticsEventData? data)
    {
        if (!handlers.TryGetValue(type, out var handler)) return;
        if (isInitialized)
        {
            handler(data);
            return;
        }
        if (eventsBeforeInitialization.Count < MAX_DEFERRED_EVENTS)
        {
            eventsBeforeInitialization.Add((handler, data));
            return;
        }
        if (droppedWarned) return;
        droppedWarned = true;
        Log.Warning($"{LOG_PREFIX}{GetType().Name} is still not ready after {MAX_DEFERRED_EVENTS} events; later ones are dropped until it is.");
    }
}
