using System.Collections;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The loader of the start-up scene: checks the connection, loads the remote configuration, starts
/// the modules once their preparation is done and the platform tasks, then opens the first scene
/// behind the loading screen and keeps the screen up until at least <see cref="MINIMUM_LOADING_TIME"/>
/// seconds of real time after the game started (<see cref="minimumLoadingTime"/>). The wait counts
/// from the start, not from the scene load, so what comes before the load shortens it instead of
/// adding to it; the first scene is built under the screen as soon as it has loaded, and opens its
/// pages when the screen goes (<see cref="WhenLoadingScreenGoes"/>).
/// </summary>
public sealed class GameLoading : Component
{
    public const float MINIMUM_LOADING_TIME = 2.0f;
    public const float MANUAL_CONTROL_WARNING_DELAY = 10f;

    private const string MESSAGE_LOADING = "Loading..";
    private const float SCENE_LOAD_START = 0.2f;
    private const float SCENE_LOAD_SPAN = 0.7f;

    private static readonly List<LoadingTask> loadingTasks = new();
    private static GameLoading? gameLoading;
    private static SceneLoadOperation? loadingOperation;
    private static bool isReadyToHide;
    private static bool isScreenUp;
    private static SimpleCallback? screenGoes;
    private static string loadingMessage = MESSAGE_LOADING;

    public Initializer? initializer;
    public LoadingGraphics? loadingGraphics;
    public bool useManualControl;
    public bool checkNetworkConnection = true;

    /// <summary>Seconds of real time from the game's start (<see cref="Time.RealtimeSinceStartup"/>) before the screen may go; a developer start into a level uses 0.</summary>
    public float minimumLoadingTime = MINIMUM_LOADING_TIME;

    /// <summary>Address the start-up connection check probes.</summary>
    public string connectivityCheckUrl = new NetworkCheckSettings().connectivityCheckUrl;

    private RemoteConfigHandler? remoteConfigHandler;
    private Routine? loadingRoutine;
    private int startupSceneBuildIndex = -1;

    public static GameLoading? Instance => gameLoading;

    public static SceneLoadOperation? LoadingOperation => loadingOperation;

    public static bool IsReadyToHide => isReadyToHide;

    public static string LoadingMessage => loadingMessage;

    public static IReadOnlyList<LoadingTask> LoadingTasks => loadingTasks;

    /// <summary>Build index of the first scene; −1 opens the scene after the start-up scene.</summary>
    public static int LoadingSceneBuildIndex { get; set; } = -1;

    /// <summary>True while a start-up run is going (not parked on an error, not finished).</summary>
    public bool IsRunning => loadingRoutine is { IsRunning: true };

    public static void MarkAsReadyToHide() => isReadyToHide = true;

    public static void AddTask(LoadingTask task) => loadingTasks.Add(task);

    /// <summary>Replaces the message shown during the scene load from its next progress update.</summary>
    public static void SetLoadingMessage(string message) => loadingMessage = message;

    /// <summary>
    /// Runs <paramref name="action"/> once the loading screen starts to go, or at once when none is up:
    /// the first scene is built under the screen, and what the player should see begin (a page opening,
    /// the music) waits for it.
    /// </summary>
    public static void WhenLoadingScreenGoes(SimpleCallback action)
    {
        if (isScreenUp) screenGoes += action;
        else action();
    }

    public static void UnloadStatic()
    {
        isReadyToHide = false;
        isScreenUp = false;
        screenGoes = null;
        loadingTasks.Clear();
        gameLoading = null;
        loadingOperation = null;
        loadingMessage = MESSAGE_LOADING;
        LoadingSceneBuildIndex = -1;
    }

    /// <summary>Starts a new run after a failure; does nothing while a run is going.</summary>
    public void RetryConnection()
    {
        if (IsRunning) return;
        loadingRoutine = StartRoutine(LoadGame());
    }

    // Wired by the scene builder after the components are added, so creation runs on the first frame.
    protected override void Start()
    {
        gameLoading = this;
        isScreenUp = true;
        startupSceneBuildIndex = SceneManager.ActiveScene.BuildIndex;
        GameObject.DontDestroyOnLoad(GameObject);
        remoteConfigHandler = initializer?.GetComponent<RemoteConfigHandler>();
        initializer?.Init();
        loadingGraphics?.Init(this);
        loadingRoutine = StartRoutine(LoadGame());
    }

    private IEnumerator LoadGame()
    {
        var graphics = loadingGraphics!;
        graphics.HideErrorMessage();
        graphics.SetLoadingState(0f, "Checking connection..");
        if (checkNetworkConnection)
        {
            var connected = false;
            yield return new NetworkConnection(connectivityCheckUrl).CheckConnection(result => connected = result);
            if (!connected)
            {
                graphics.ShowErrorMessage("Connection error");
                loadingRoutine = null;
                yield break;
            }
        }
        if (remoteConfigHandler != null)
        {
            graphics.SetLoadingState(0.1f, "Loading Data..");
            var loaded = false;
            yield return remoteConfigHandler.LoadConfig(result => loaded = result);
            if (!loaded)
            {
                graphics.ShowErrorMessage("Failed to load data");
                loadingRoutine = null;
                yield break;
            }
        }
        else
        {
            graphics.SetLoadingState(0.1f, MESSAGE_LOADING);
        }
        while (initializer != null && !initializer.AreModulesPrepared) yield return null;
        initializer?.InitModules();
        initializer?.InitSDKs();
        yield return RunTasks();
        yield return LoadFirstScene(graphics);
        graphics.SetLoadingState(1f, "Completed");
        if (useManualControl) yield return WaitForReadyToHide();
        graphics.OnLoadingFinished();
        ReleaseScreen();
        loadingRoutine = null;
        GameObject.Destroy(GameObject);
    }

    private static void ReleaseScreen()
    {
        isScreenUp = false;
        var waiting = screenGoes;
        screenGoes = null;
        waiting?.Invoke();
    }

    private static IEnumerator RunTasks()
    {
        var index = 0;
        while (index < loadingTasks.Count)
        {
            var task = loadingTasks[index];
            if (!task.IsActive) task.Activate();
            if (task.IsFinished) index++;
            yield return null;
        }
    }

    private IEnumerator LoadFirstScene(LoadingGraphics graphics)
    {
        var index = LoadingSceneBuildIndex == -1 ? startupSceneBuildIndex + 1 : LoadingSceneBuildIndex;
        loadingOperation = null;
        if (SceneManager.NameOfBuildIndex(index) == null) Log.Error("[Loading]: First scene is missing!");
        else loadingOperation = SceneManager.LoadSceneAsync(index);
        loadingMessage = MESSAGE_LOADING;
        while (true)
        {
            // The scene is built as soon as it has loaded, under the screen, so building it never adds to the wait.
            var timeIsUp = Time.RealtimeSinceStartup >= minimumLoadingTime;
            if (timeIsUp && (loadingOperation == null || loadingOperation.IsDone)) yield break;
            var progress = loadingOperation?.Progress ?? 1f;
            var state = progress < 0f ? SCENE_LOAD_START : SCENE_LOAD_START + SCENE_LOAD_SPAN * MathF.Min(progress, 1f);
            graphics.SetLoadingState(state, loadingMessage);
            yield return null;
        }
    }

    private static IEnumerator WaitForReadyToHide()
    {
        Tween.DelayedCall(MANUAL_CONTROL_WARNING_DELAY, () =>
        {
            if (!isReadyToHide) Log.Error("[Loading]: Seems like you forget to call MarkAsReadyToHide method to finish the loading process.");
        });
        while (!isReadyToHide) yield return null;
    }
}
