using Quorvane.Engine;

namespace Quorvane.Testing;

/// <summary>
/// Base of the game's flow tests. Each test gets a headless host on a fresh temporary data folder
/// with a movable wall clock, boots the real start-up (the "Init" scene with the modules of
/// content/settings) into the first game scene, and drives the game the way a player does: taps
/// through the real pointer, camera and event system, and reads what the screen shows. Any warning
/// or error logged during the test fails it when the test ends, unless <see cref="ExpectLog"/> declared it.
/// </summary>
public abstract partial class GameTest : IDisposable
{
    /// <summary>The executable's default window, so a test sees what a player sees on first start.</summary>
    public const int SCREEN_WIDTH = 540;
    public const int SCREEN_HEIGHT = 960;

    /// <summary>Frames the start-up may take: the loading screen's minimum time and its fade, with room to spare.</summary>
    public const int START_UP_FRAME_LIMIT = 600;

    private readonly ExpectedLogs expectedLogs = new();
    private readonly string previousContentPath = Application.ContentPath;
    private bool disposed;

    /// <param name="dataFolder">
    /// Null for a fresh temporary folder the host deletes; a folder of the test's own to start the
    /// game again on what an earlier run left, as a player reopening it would.
    /// </param>
    protected GameTest(string? dataFolder = null)
    {
        Host = new HeadlessHost(dataFolder, SCREEN_WIDTH, SCREEN_HEIGHT);
        // A desktop has no vibrator: the haptics service says so once at every start.
        ExpectLog("[Haptic]: Unsupported platform");
        Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");
        GameScenes.Register();
        SceneManager.LoadScene(StartupScene.NAME);
        try
        {
            RunUntil(IsStartUpOver, START_UP_FRAME_LIMIT, "the start-up to open the first scene and hide the loading screen");
        }
        catch (GameTestFailure failure)
        {
            // The test framework does not dispose what it could not construct, and the log tells why the start stalled.
            var problems = EndHost();
            throw new GameTestFailure(failure.Message + (problems.Count > 0 ? "\nThe log:\n" + string.Join('\n', problems) : ""));
        }
    }

    public HeadlessHost Host { get; }

    /// <summary>The wall clock of lives, offers and timers; move it to let time pass outside the frames.</summary>
    public ManualWallClock Clock => Host.Clock;

    /// <summary>What every shown text reads, in scene order.</summary>
    public IReadOnlyList<string> TextsShown => ShownUI.Texts();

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
    /// Opens the game scene on shipped level <paramref name="levelNumber"/> (from 1), as the level
    /// map's button will once the menu exists: the session moves to the level and "Game" loads.
    /// </summary>
    public void OpenLevel(int levelNumber)
    {
        ActiveSession.Current.SetLevelIndex(levelNumber - 1);
        SceneManager.LoadScene(GameConsts.SCENE_GAME);
        // One frame so the scene's components start, as they would before the player's first look.
        Host.Step(Host.FrameStep);
        if (!LevelController.IsLevelLoaded || ActiveSession.Current.DisplayLevelIndex != levelNumber - 1)
            throw new GameTestFailure($"Level {levelNumber} did not open. Shown: {Quote(ShownUI.Texts())}.");
    }

    /// <summary>Taps the middle of the platform of cell (<paramref name="column"/>, <paramref name="row"/>) through the main camera and the pointer.</summary>
    public void TapCell(int column, int row)
    {
        if (!LevelPlayScene.TryGetCellPoint(new Vector2Int(column, row), out var world))
            throw new GameTestFailure($"There is no cell ({column}, {row}) to tap: no level is open or the board has no platform there.");
        Host.TapWorldPoint(world);
    }

    /// <summary>Ends the host, then fails the test on any warning or error it did not expect.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        GC.SuppressFinalize(this);
        var problems = EndHost();
        if (problems.Count > 0) throw new GameTestFailure("The log has problems:\n" + string.Join('\n', problems));
    }

    /// <summary>Disposes the host (its resets may log too), puts the content folder back and judges the log.</summary>
    private List<string> EndHost()
    {
        Host.Dispose();
        Application.ContentPath = previousContentPath;
        return expectedLogs.Problems(Host.Logs.Entries);
    }

    private static bool IsStartUpOver() =>
        SceneManager.ActiveScene.BuildIndex != GameScenes.INIT_BUILD_INDEX
        && SceneManager.FindObjectOfType<LoadingGraphics>(includeInactive: true) == null;

    private static string Quote(IEnumerable<string> texts) => string.Join(", ", texts.Select(text => $"\"{text}\""));
}
