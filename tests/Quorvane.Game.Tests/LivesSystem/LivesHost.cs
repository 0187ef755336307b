using Quorvane.Engine;

namespace Quorvane.Tests.Lives;

/// <summary>
/// A headless host with the save system, the tween scheduler and the lives started as the start-up
/// modules would. Time passes on the host's wall clock; a restart saves, closes the game for a
/// while of wall-clock time and starts it again on the same data folder.
/// </summary>
internal sealed class LivesHost : IDisposable
{
    public const string REMOTE_LIVES = "{\"lives\":{\"maxCount\":3,\"resetTime\":600}}";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvane-lives-" + Guid.NewGuid().ToString("N"));

    public LivesHost(string? remoteConfig = null, LivesData? data = null)
    {
        Host = new HeadlessHost(folder);
        Start(remoteConfig, data, null);
    }

    public HeadlessHost Host { get; private set; }

    public ManualWallClock Clock => Host.Clock;

    public MemoryLogSink Logs => Host.Logs;

    public static LivesStatus Status => LivesSystem.Status!;

    /// <summary>Seconds until the next life, from the due moment itself; null while no life regenerates.</summary>
    public double? SecondsToNextLife => Status.NewLifeTimerEnabled ? (Status.NewLifeDate - Clock.UtcNow).TotalSeconds : null;

    /// <summary>Moves the wall clock, then runs a little over one ticker pass of frames.</summary>
    public void Pass(TimeSpan wallTime)
    {
        Clock.Advance(wallTime);
        Host.RunSeconds(LivesSystem.TICK_SECONDS + 0.05f);
    }

    /// <summary>
    /// Saves, ends the host, and starts again <paramref name="closedFor"/> of wall-clock time later
    /// (negative: the clock was set back). <paramref name="editSave"/> changes the saved record
    /// before the lives read it, as a damaged or hand-edited file would.
    /// </summary>
    public void Restart(TimeSpan closedFor, string? remoteConfig = null, Action<LivesSave>? editSave = null, TimeSpan? localOffset = null)
    {
        var closedAt = Clock.UtcNow;
        SaveController.Save(forceSave: true, useThreads: false);
        Host.Dispose();
        Host = new HeadlessHost(folder);
        Clock.Set(closedAt + closedFor);
        if (localOffset is { } offset) Clock.LocalOffset = offset;
        Start(remoteConfig, null, editSave);
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private static void Start(string? remoteConfig, LivesData? data, Action<LivesSave>? editSave)
    {
        Quorvane.Tween.Create();
        SaveController.Init(0f, false, -1f);
        if (remoteConfig != null) RemoteConfigController.Init(remoteConfig);
        editSave?.Invoke(SaveController.GetSaveObject<LivesSave>(LivesSystem.SAVE_KEY)!);
        LivesSystem.Init(data ?? new LivesData());
    }
}
