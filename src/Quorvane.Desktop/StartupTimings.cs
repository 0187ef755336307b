using System.Diagnostics;
using System.Globalization;
using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>
/// The developer flag --timings: logs, from the process's start, when the first frame with the
/// loading screen goes to the window to be drawn, when the first scene
/// starts loading and when the menu first takes clicks (the loading screen's minimum time counts
/// from the process's start), and for every scene change how long after the cover closed the new
/// scene's first full frame was drawn. Except for the hand-over of the first frame, a moment is
/// taken at the start of the frame after the one that showed it, so the figure includes that
/// frame's drawing.
/// </summary>
internal sealed class StartupTimings : Component
{
    private const string LOG_PREFIX = "[Timings]: ";

    private int frame;
    private string firstFrame = "";
    private long firstSceneLoadStarted;
    private bool menuShown;
    private bool menuLogged;
    private string? switchingTo;
    private string switchingFrom = "";
    private long switchStarted;
    private bool switchShown;

    /// <summary>Keeps the timer across scenes from the first frame on.</summary>
    public static void Begin()
    {
        var keeper = new GameObject("[Timings]");
        GameObject.DontDestroyOnLoad(keeper);
        keeper.AddComponent<StartupTimings>();
    }

    protected override void OnEnable()
    {
        GameScenes.LoadRequested += OnLoadRequested;
        EngineHost.BeforeRender += OnBeforeRender;
    }

    protected override void OnDisable()
    {
        GameScenes.LoadRequested -= OnLoadRequested;
        EngineHost.BeforeRender -= OnBeforeRender;
    }

    // Frame 1 holds the start-up scene with its loading screen; the moment it goes to the window is the one that counts.
    private void OnBeforeRender()
    {
        if (frame == 1 && firstFrame.Length == 0) firstFrame = SinceProcessStart();
    }

    protected override void Update()
    {
        if (++frame == 2) Report($"first frame with the loading screen handed to the window for drawing {firstFrame} after the process started");

        if (firstSceneLoadStarted == 0 && GameLoading.LoadingOperation != null)
        {
            firstSceneLoadStarted = Stopwatch.GetTimestamp();
            Report($"the first scene starts loading {SinceProcessStart()} after the process started");
        }
        if (menuShown && !menuLogged)
        {
            menuLogged = true;
            var sinceLoad = firstSceneLoadStarted == 0 ? double.NaN : Stopwatch.GetElapsedTime(firstSceneLoadStarted).TotalSeconds;
            Report(string.Create(CultureInfo.InvariantCulture, $"menu drawn and taking clicks {SinceProcessStart()} after the process started, {sinceLoad:0.000} s after the first scene started loading"));
        }
        else if (!menuLogged && IsMenuInteractive()) menuShown = true;

        if (switchingTo == null) return;
        if (switchShown)
        {
            var seconds = Stopwatch.GetElapsedTime(switchStarted).TotalSeconds;
            Report(string.Create(CultureInfo.InvariantCulture, $"{switchingFrom} to {switchingTo}: the new scene's first full frame drawn {seconds:0.000} s after the cover closed"));
            switchingTo = null;
        }
        else if (SceneManager.ActiveScene.Name == switchingTo && IsAnyPageShown()) switchShown = true;
    }

    private void OnLoadRequested(string sceneName)
    {
        switchingFrom = SceneManager.ActiveScene.Name;
        switchingTo = sceneName;
        switchStarted = Stopwatch.GetTimestamp();
        switchShown = false;
    }

    private static bool IsMenuInteractive()
    {
        if (SceneManager.ActiveScene.Name != GameConsts.SCENE_MENU || !IsAnyPageShown()) return false;
        var loading = SceneManager.FindObjectOfType<LoadingGraphics>();
        return loading?.canvasGroup == null || !loading.canvasGroup.BlocksRaycasts;
    }

    private static bool IsAnyPageShown() => UIController.Controller?.Pages.Any(page => page.IsPageDisplayed) == true;

    private static string SinceProcessStart() => ProcessAge.Seconds.ToString("0.000 s", CultureInfo.InvariantCulture);

    private static void Report(string what) => Log.Info(LOG_PREFIX + what);
}
