using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Start-up module of the engagement figures. It also carries the designers' event log switch:
/// with <see cref="eventLog"/> on, every analytics event is appended as one JSON line to a file
/// in the data folder.
/// </summary>
[RegisterModule("Analytics Helper")]
public sealed class AnalyticsHelperInitModule : InitModule
{
    public const string DEFAULT_EVENT_LOG_FILE = "analytics-events.jsonl";
    public const int DEFAULT_EVENT_LOG_KILOBYTES = 1024;
    public const int MIN_EVENT_LOG_KILOBYTES = 16;
    public const int MAX_EVENT_LOG_KILOBYTES = 64 * 1024;

    /// <summary>Write the event stream to <see cref="eventLogFile"/>; off in a shipped build.</summary>
    public bool eventLog;

    /// <summary>A plain file name inside the data folder; anything with a folder part is refused.</summary>
    public string eventLogFile = DEFAULT_EVENT_LOG_FILE;

    /// <summary>Size at which the log starts a new file, keeping one previous file beside it.</summary>
    public int eventLogKilobytes = DEFAULT_EVENT_LOG_KILOBYTES;

    public override string ModuleName => "Analytics Helper";

    /// <summary>The configured file name when it is a plain one, else the default (logged).</summary>
    public string EventLogFileName
    {
        get
        {
            if (IsPlainFileName(eventLogFile)) return eventLogFile;
            Log.Error($"{BaseAnalyticsModule.LOG_PREFIX}The event log file must be a plain file name, not \"{eventLogFile}\"; using \"{DEFAULT_EVENT_LOG_FILE}\".");
            return DEFAULT_EVENT_LOG_FILE;
        }
    }

    public long EventLogMaxBytes => Math.Clamp(eventLogKilobytes, MIN_EVENT_LOG_KILOBYTES, MAX_EVENT_LOG_KILOBYTES) * 1024L;

    public override void CreateComponent()
    {
        Initializer.InitializerGameObject.AddComponent<AnalyticsHelper>().Init();
        // The log's lines carry the session number, so it starts once the helper has counted this session.
        AnalyticsModules.OnModuleInitialized<EventLogAnalyticsModule>();
    }

    private static bool IsPlainFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.Length <= 128 && name != "." && name != ".."
        && Path.GetFileName(name) == name && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.IndexOf('\\') < 0;
}
