using System.Collections;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Watches for a lost connection while the game runs: pauses the game and shows a blocking
/// message until a retry succeeds. The authored parts are optional: without them the logic
/// still runs and reports through <see cref="StateChanged"/>.
/// </summary>
public sealed class NetworkCheckPopup : Component
{
    public const float WATCH_INTERVAL = 5f;

    public Button? retryButton;
    public GameObject? textObject;
    public GameObject? loadingObject;

    /// <summary>Played on a press that starts a retry; the audio service plugs its button sound in here.</summary>
    public SimpleCallback? buttonSound;

    private Canvas? canvas;

    private NetworkConnection? networkConnection;
    private Routine? watchRoutine;
    private bool isLoading;
    private float pausedTimeScale = 1f;

    /// <summary>Raised whenever what the pop-up shows changes.</summary>
    public event SimpleCallback? StateChanged;

    /// <summary>The pop-up is on screen (its canvas is enabled) and the game is paused.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The "no connection" message is shown (hidden while a retry runs).</summary>
    public bool IsMessageShown { get; private set; }

    /// <summary>The busy indicator is shown while a retry runs.</summary>
    public bool IsLoadingShown { get; private set; }

    public bool IsLoading => isLoading;

    public void Init(string connectivityCheckUrl)
    {
        GameObject.DontDestroyOnLoad(GameObject);
        canvas = GetComponent<Canvas>();
        ScreenAspectFit.AddTo(GameObject);
        if (retryButton != null)
        {
            retryButton.OnClick -= OnRetryButtonClicked;
            retryButton.OnClick += OnRetryButtonClicked;
        }
        SetView(shown: false, message: true, loading: false);
        networkConnection = new NetworkConnection(connectivityCheckUrl);
        StopRoutine(watchRoutine);
        watchRoutine = StartRoutine(Watch());
    }

    public void OnRetryButtonClicked()
    {
        if (isLoading || networkConnection == null) return;
        buttonSound?.Invoke();
        StartRoutine(Retry());
    }

    private IEnumerator Watch()
    {
        var interval = Wait.RealSeconds(WATCH_INTERVAL);
        var connected = true;
        SimpleBoolCallback report = result => connected = result;
        while (true)
        {
            yield return interval;
            if (Application.InternetReachability != NetworkReachability.NotReachable) continue;
            yield return networkConnection!.CheckConnection(report);
            if (connected) continue;
            pausedTimeScale = Time.TimeScale;
            Time.TimeScale = 0f;
            SetView(shown: true, message: true, loading: false);
            while (IsShown) yield return null;
            Time.TimeScale = pausedTimeScale;
        }
    }

    private IEnumerator Retry()
    {
        isLoading = true;
        SetView(IsShown, message: false, loading: true);
        var connected = false;
        yield return networkConnection!.CheckConnection(result => connected = result);
        if (connected) SetView(shown: false, message: true, loading: false);
        else SetView(IsShown, message: true, loading: false);
        isLoading = false;
    }

    private void SetView(bool shown, bool message, bool loading)
    {
        IsShown = shown;
        IsMessageShown = message;
        IsLoadingShown = loading;
        if (canvas != null) canvas.Enabled = shown;
        textObject?.SetActive(message);
        loadingObject?.SetActive(loading);
        Application.RequestRedraw();
        StateChanged?.Invoke();
    }
}
