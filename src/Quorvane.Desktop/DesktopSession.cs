using Quorvane.Engine;
using Quorvane.Engine.Raylib;

namespace Quorvane.Desktop;

/// <summary>One run of the game in a window, from opening it to closing it.</summary>
internal static class DesktopSession
{
    public static int Run(DesktopOptions options)
    {
        var dataFolder = DataFolder.Resolve(options.DataDir);
        if (DataFolderClaim.Claim(dataFolder, options.DataDir != null, Console.Error, out var folderLock) is { } refused) return refused;
        StartupJitProfile.Start(dataFolder);
        // Held until the host has closed and written its last files.
        using (folderLock) return RunInWindow(options, dataFolder);
    }

    private static int RunInWindow(DesktopOptions options, string dataFolder)
    {
        var settings = new RaylibHostSettings(dataFolder, options.WindowWidth, options.WindowHeight, options.ScreenshotPath, StartupWarmUp.Run);
        RaylibHost host;
        try
        {
            host = new RaylibHost(settings);
        }
        catch (InvalidOperationException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return Program.EXIT_FAILED;
        }
        using (host) Play(host, options);
        return Program.EXIT_OK;
    }

    // Apart from the window's opening, so that compiling the opening needs none of the game's code:
    // that loads beside the window (StartupWarmUp).
    private static void Play(RaylibHost host, DesktopOptions options)
    {
        Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");
        // The game's scenes come first, at the build indices the game declares; the developer's scenes follow.
        GameScenes.Register(options.Level != null || options.LevelFile != null ? LevelEntry.StartupOptions : null);
        SceneManager.Register(EmptyScene.Definition);
        // A burst hands its taps to the board, past the pointer whose taps the figures time.
        var tapFigures = options.FrameStats && options.Taps is { Burst: false } ? new TapFigures() : null;
        var taps = options.Level is { } level ? LevelEntry.Prepare(level, options.Taps, tapFigures)
            : options.LevelFile is { } file ? LevelEntry.Prepare(file, options.Taps, tapFigures)
            : null;
        if (options.Preview != null) SurfacePreview.Start(options.Preview, endRunAtMoment: options.ScreenshotPath != null);
        if (options.Timings) StartupTimings.Begin();
        var recorder = options.FrameStats ? StartFrameStats(options.Frames) : null;
        SceneManager.LoadScene(options.EmptyScene ? EmptyScene.NAME : StartupScene.NAME);
        host.Run(options.Frames);
        if (recorder != null) Console.WriteLine(recorder.Stats.Summary());
        if (tapFigures == null) return;
        taps?.CloseFigures();
        foreach (var line in tapFigures.Summary()) Console.WriteLine(line);
    }

    private static FrameStatsRecorder StartFrameStats(int? frames)
    {
        // Measure what the machine can do, not the frame-rate cap.
        Application.TargetFrameRate = 0;
        var keeper = new GameObject("Frame Stats");
        GameObject.DontDestroyOnLoad(keeper);
        var recorder = keeper.AddComponent<FrameStatsRecorder>();
        recorder.Stats = new FrameStats(frames ?? 1024);
        return recorder;
    }
}
