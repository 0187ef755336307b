using Quorvane.Engine;

namespace Quorvane.Testing;

/// <summary>
/// Base of the game's flow tests. Each test gets a headless host on a fresh temporary data folder
/// with a movable wall clock, boots the real start-up (the "Init" scene with the modules of
/// content/settings) into the first game scene, and drives the game the way a player does: taps
/// through the real pointer, camera and event system, and reads what the screen shows.
/// <see cref="Restart"/> quits and starts the game again on the same folder. Any warning or error
/// logged during the test, by any of its hosts, fails it when the test ends, unless
/// <see cref="ExpectLog"/> declared it.
/// </summary>
public abstract partial class GameTest : IDisposable
{
    /// <summary>The executable's default window, so a test sees what a player sees on first start.</summary>
    public const int SCREEN_WIDTH = 540;
    public const int SCREEN_HEIGHT = 960;

    /// <summary>Frames the start-up may take: the loading screen's minimum time and its fade, with room to spare.</summary>
    public const int START_UP_FRAME_LIMIT = 600;

    private readonly ExpectedLogs expectedLogs = new();
    private readonly List<LogEntry> logsOfEndedHosts = new();
    private readonly List<string> hostProblems = new();
    private readonly string previousContentPath = Application.ContentPath;
    private bool disposed;

    protected GameTest()
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "quorvane-game-test-" + Guid.NewGuid().ToString("N"));
        // A desktop has no vibrator: the haptics service says so once at every start.
        ExpectLog("[Haptic]: Unsupported platform");
        try
        {
            Host = Start(wallClockStart: null);
        }
        catch (GameTestFailure failure)
        {
            // The test framework does not dispose what it could not construct, and the log tells why the start stalled.
            var problems = EndAll();
            throw new GameTestFailure(failure.Message + (problems.Count > 0 ? "\nThe log:\n" + string.Join('\n', problems) : ""));
        }
    }

    /// <summary>The host of the game running now; <see cref="Restart"/> replaces it.</summary>
    public HeadlessHost Host { get; private set; }

    /// <summary>The data folder the game keeps its save and preferences in, the same across restarts.</summary>
    public string DataFolder { get; }

    /// <summary>The content folder the next start reads (levels, settings); the shipped content by default.</summary>
    public string ContentFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The wall clock of lives, offers and timers; move it to let time pass outside the frames.</summary>
    public ManualWallClock Clock => Host.Clock;

    /// <summary>What every shown text reads, in scene order.</summary>
    public IReadOnlyList<string> TextsShown => ShownUI.Texts();

    /// <summary>What the shown texts on one object and its children read, in scene order: a button's badge, a card's lines.</summary>
    public static IReadOnlyList<string> TextsShownOn(GameObject root) => ShownUI.Texts(root);

    /// <summary>True when some shown text reads exactly <paramref name="text"/>.</summary>
    public bool Shows(string text) => ShownUI.Texts().Contains(text);

    /// <summary>Declares a warning or error the test expects (a part of its message); it must be logged before the test ends.</summary>
    public void ExpectLog(string text) => expectedLogs.Add(text);

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails, naming what was awaited and what was shown, after <paramref name="frameLimit"/> frames.</summary>
    public void RunUntil(Func<bool> condition, int frameLimit, string what)
    {
        for (var frame = 0; frame < frameLimit; frame++)
        {
            if (condition()) return;
            Host.Step(Host.FrameStep);
        }
        if (condition()) return;
        throw new GameTestFailure($"Waited {frameLimit} frames for {what}. Shown: {Quote(ShownUI.Texts())}.");
    }

    /// <summary>
    /// Quits the game and starts it again on the same data folder, as a player closing and reopening
    /// it: the host ends (quitting saves, every class-wide state is reset), a new host boots the real
    /// start-up into the first scene. The wall clock goes on from where it stood.
    /// </summary>
    public void Restart()
    {
        var now = Clock.UtcNow;
        EndHost();
        Host = Start(now);
    }

    /// <summary>Ends the host, then fails the test on any warning or error it did not expect.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        GC.SuppressFinalize(this);
        var problems = EndAll();
        if (problems.Count > 0) throw new GameTestFailure("The log has problems:\n" + string.Join('\n', problems));
    }

    private HeadlessHost Start(DateTime? wallClockStart)
    {
        var host = new HeadlessHost(DataFolder, SCREEN_WIDTH, SCREEN_HEIGHT);
        Host = host;
        if (wallClockStart != null) host.Clock.Set(wallClockStart.Value);
        Application.ContentPath = ContentFolder;
        GameScenes.Register();
        RegisterBoardScene();
        SceneManager.LoadScene(StartupScene.NAME);
        RunUntil(IsStartUpOver, START_UP_FRAME_LIMIT, "the start-up to open the first scene and hide the loading screen");
        return host;
    }

    /// <summary>Disposes the host (its resets may log too) and keeps its log for the verdict.</summary>
    private void EndHost()
    {
        // One host runs at a time: another one made inside the test has reset the game under it and taken its log.
        if (!ReferenceEquals(EngineHost.Current, Host)) hostProblems.Add("another host was started during the test, so the game's state was reset under it and its log went elsewhere");
        Host.Dispose();
        logsOfEndedHosts.AddRange(Host.Logs.Entries);
    }

    /// <summary>Ends the host, puts the content folder back, deletes the data folder and judges every host's log.</summary>
    private List<string> EndAll()
    {
        EndHost();
        Application.ContentPath = previousContentPath;
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return [.. hostProblems, .. expectedLogs.Problems(logsOfEndedHosts)];
    }

    private static bool IsStartUpOver() =>
        SceneManager.ActiveScene.BuildIndex != GameScenes.INIT_BUILD_INDEX
        && SceneManager.FindObjectOfType<LoadingGraphics>(includeInactive: true) == null;

    private static string Quote(IEnumerable<string> texts) => string.Join(", ", texts.Select(text => $"\"{text}\""));
}
