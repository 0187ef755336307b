using Quorvane.Engine;
using Quorvane.Tests.Save;

namespace Quorvane.Tests.Monetization;

/// <summary>
/// A headless host with what advertising stands on, started as the start-up would: the save, the
/// tween scheduler, the start-up host object with the system message, and then monetization.
/// Restart keeps the data folder (save file and preferences), like launching the game again.
/// </summary>
internal sealed class AdsHost : IDisposable
{
    public const string CANVAS = AdDummyControllerBuilder.CANVAS_NAME;
    public const string INTERSTITIAL = CANVAS + "/Interstitial";
    public const string VIDEO = CANVAS + "/Rewarded Video";
    public const string BANNER = CANVAS + "/Banner";

    /// <summary>The first-ad loader's one second, and a frame.</summary>
    public const float FIRST_ADS_SECONDS = 1f + HeadlessHost.DEFAULT_FRAME_STEP;

    private readonly SaveHost save = new();

    public AdsHost() => BootServices();

    public HeadlessHost Host => save.Host;

    public MemoryLogSink Logs => save.Logs;

    /// <summary>Every result a callback made by <see cref="Recorder"/> received, with the frame it came on.</summary>
    public List<(bool Result, int Frame)> Results { get; } = new();

    /// <summary>The shipped defaults, changed by <paramref name="change"/>.</summary>
    public static MonetizationSettings Settings(Action<AdsSettings>? change = null, bool verbose = false)
    {
        var settings = new MonetizationSettings { verboseLogging = verbose };
        change?.Invoke(settings.adsSettings!);
        return settings;
    }

    /// <summary>Starts monetization as consent would, with a remote configuration text when given.</summary>
    public void Start(MonetizationSettings? settings = null, string? remoteConfig = null)
    {
        if (remoteConfig != null) RemoteConfigController.Init(remoteConfig);
        settings ??= Settings();
        Quorvane.Monetization.Init(settings);
        AdsManager.Init(settings);
    }

    /// <summary>Starts, then runs the second after which the first-ad loader loads the placeholder's ads.</summary>
    public void StartLoaded(MonetizationSettings? settings = null, string? remoteConfig = null)
    {
        Start(settings, remoteConfig);
        Host.RunSeconds(FIRST_ADS_SECONDS);
    }

    /// <summary>A callback that records what it receives in <see cref="Results"/>.</summary>
    public AdProviderHandler.AdvertisementCallback Recorder() => result => Results.Add((result, Time.FrameCount));

    public bool IsShown(string path) => Host.FindUI(path) != null;

    /// <summary>Taps a surface's button through the pointer and the event system.</summary>
    public void Press(string path) => Host.PressUI(path);

    /// <summary>Runs game-clock seconds at the host's frame step.</summary>
    public void RunGameSeconds(double seconds)
    {
        var end = Time.ScaledTime + seconds - 1e-6;
        while (Time.ScaledTime < end) Host.Step(Host.FrameStep);
    }

    /// <summary>Saves to disk and starts over on the same data folder; monetization is not started again.</summary>
    public void Restart()
    {
        SaveController.Save(forceSave: true, useThreads: false);
        save.Restart();
        Results.Clear();
        BootServices();
    }

    public void Dispose() => save.Dispose();

    private static void BootServices()
    {
        Quorvane.Tween.Create();
        SaveController.Init(0f, false, -1f);
        var initializer = new GameObject(StartupScene.HOST_NAME).AddComponent<Initializer>();
        initializer.initSettings = new ProjectInitSettings([]);
        initializer.systemMessage = SystemMessageBuilder.Create();
        initializer.Init();
    }
}
