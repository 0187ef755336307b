using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// The host tests run on: no window, a fixed frame step, a scripted pointer, a movable wall
/// clock, its own temporary data folder (deleted on dispose) and a log the test can read.
/// Background work runs in place (<see cref="BackgroundWork"/>), so frames do not race a thread.
/// </summary>
public class HeadlessHost : EngineHost
{
    public const float DEFAULT_FRAME_STEP = 1f / 60f;

    private readonly bool ownsDataFolder;

    public HeadlessHost(string? dataFolder = null, int screenWidth = 1080, int screenHeight = 1920)
        : this(dataFolder ?? NewTemporaryFolder(), dataFolder == null, screenWidth, screenHeight, LogToMemory())
    {
    }

    private HeadlessHost(string dataFolder, bool ownsDataFolder, int screenWidth, int screenHeight, MemoryLogSink logs)
        : base(dataFolder, new HeadlessPlatformServices(), new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)), new ScriptedInputSource())
    {
        this.ownsDataFolder = ownsDataFolder;
        Logs = logs;
        BackgroundWork.RunsInPlace = true;
        Screen.SafeArea = new Rect(0, 0, screenWidth, screenHeight);
        Screen.SetSize(screenWidth, screenHeight);
    }

    public float FrameStep { get; set; } = DEFAULT_FRAME_STEP;

    public MemoryLogSink Logs { get; }

    public ScriptedInputSource Pointer => (ScriptedInputSource)Input.Source;

    public ManualWallClock Clock => (ManualWallClock)WallClock.Source;

    public HeadlessPlatformServices Platform => (HeadlessPlatformServices)Application.Platform;

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step(FrameStep);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(float seconds)
    {
        var end = Time.UnscaledTime + seconds - 1e-6;
        while (Time.UnscaledTime < end) Step(FrameStep);
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 600, string? what = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step(FrameStep);
        }
        if (!condition()) throw new TimeoutException($"Waited {maxFrames} frames for {what ?? "a condition"}.");
    }

    /// <summary>
    /// Runs frames until the condition holds, for work that reports from another thread (a store
    /// connection's task, a socket): however fast the frames go, it gives that thread up to 10 s of
    /// real time, sleeping a millisecond between frames.
    /// </summary>
    public void RunUntilReal(Func<bool> condition, string what)
    {
        var deadline = Environment.TickCount64 + 10_000;
        while (!condition())
        {
            if (Environment.TickCount64 > deadline) throw new TimeoutException($"Waited 10 s for {what}.");
            Step(FrameStep);
            Thread.Sleep(1);
        }
    }

    /// <summary>Presses the pointer at a screen point for one frame and releases it on the next.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Pointer.Press(screenPoint);
        Step(FrameStep);
        Pointer.Release();
        Step(FrameStep);
    }

    protected override void Render()
    {
    }

    public override void Dispose()
    {
        base.Dispose();
        Log.SetSinks(new ConsoleLogSink());
        if (ownsDataFolder)
        {
            try { Directory.Delete(DataFolderPath, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    // Installed before the engine starts, so the test reads what the start itself logs (data folder, preferences).
    private static MemoryLogSink LogToMemory()
    {
        var logs = new MemoryLogSink();
        Log.SetSinks(logs);
        return logs;
    }

    private static string NewTemporaryFolder() =>
        Path.Combine(Path.GetTempPath(), "quorvane-test-" + Guid.NewGuid().ToString("N"));
}
