using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The designers' view of the event stream: every analytics event as one JSON line in a file of
/// the data folder (see <see cref="EventLogLine"/>). The frame loop only formats and queues a
/// line; the writer thread does the disk work and is flushed when the program quits.
/// </summary>
public sealed class EventLogAnalyticsModule : BaseAnalyticsModule, IDisposable
{
    private readonly EventLogWriter writer;
    private int session = -1;

    public EventLogAnalyticsModule(string folder, string fileName, long maxBytes)
    {
        writer = new EventLogWriter(System.IO.Path.Combine(folder, fileName), maxBytes);
        Application.Quitting += Dispose;
    }

    /// <summary>The file the lines go to.</summary>
    public string Path => writer.Path;

    /// <summary>The file the log moves to when <see cref="Path"/> reaches its size cap.</summary>
    public string PreviousPath => writer.PreviousPath;

    public void Dispose()
    {
        Application.Quitting -= Dispose;
        Unsubscribe();
        writer.Dispose();
    }

    protected override Dictionary<AnalyticsEventType, AnalyticsEventHandler> GetHandlers()
    {
        var handlers = new Dictionary<AnalyticsEventType, AnalyticsEventHandler>();
        foreach (var type in Enum.GetValues<AnalyticsEventType>()) handlers[type] = data => Append(type, data);
        return handlers;
    }

    protected override void OnInitialized()
    {
        writer.Start();
        Log.Info($"{LOG_PREFIX}Writing events to {writer.Path}");
    }

    private void Append(AnalyticsEventType type, IAnalyticsEventData? data)
    {
        // Read at the first line, which comes once the helper has counted this session: the kept events replay before the ready hook runs.
        if (session < 0) session = AnalyticsHelper.GetSessionCount();
        writer.Enqueue(EventLogLine.Format(WallClock.UtcNow, session, Time.FrameCount, type, data));
    }
}
