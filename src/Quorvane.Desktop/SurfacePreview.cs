using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>
/// The developer's look at one surface of the screen layer in the real window (<c>--preview</c>):
/// once the start-up has opened the first scene and its loading screen has gone, the surface is
/// shown through its one call from docs/SCREENS.md. When the run should end there (a final
/// screenshot was asked for), it ends at the moment worth the picture: the sweep half-way down with
/// its loading indicator, the toast or the loading panel settled.
/// </summary>
internal sealed class SurfacePreview : Component
{
    public const string SWEEP = "sweep";
    public const string TOAST = "toast";
    public const string LOADING = "loading";

    public const string TOAST_TEXT = "Network error. Please try again later";
    public const string LOADING_TEXT = "Payment in progress..";

    /// <summary>
    /// Real seconds from the call to the picture: two thirds into the sweep's 0.3 s, when the spinner
    /// riding in the band's middle has come fully into view and the front is still on its way down;
    /// or long enough for a panel to settle.
    /// </summary>
    public const float SWEEP_MOMENT = 0.2f;
    public const float SETTLED_MOMENT = 1f;

    private string surface = TOAST;
    private bool endRun;
    private double shownAt = -1;

    public static bool IsSurface(string name) => name is SWEEP or TOAST or LOADING;

    /// <summary>Keeps a preview across scene loads that shows <paramref name="surfaceName"/> after the start-up.</summary>
    public static SurfacePreview Start(string surfaceName, bool endRunAtMoment)
    {
        var keeper = new GameObject("Surface Preview");
        GameObject.DontDestroyOnLoad(keeper);
        var preview = keeper.AddComponent<SurfacePreview>();
        preview.surface = surfaceName;
        preview.endRun = endRunAtMoment;
        return preview;
    }

    protected override void Update()
    {
        if (shownAt < 0)
        {
            if (!IsFirstSceneUp()) return;
            Show();
            shownAt = Time.UnscaledTime;
            return;
        }
        if (!endRun || Time.UnscaledTime - shownAt < (surface == SWEEP ? SWEEP_MOMENT : SETTLED_MOMENT)) return;
        Application.Quit();
        Enabled = false;
    }

    private void Show()
    {
        Log.Info($"[Surface Preview]: showing the {surface}");
        switch (surface)
        {
            case SWEEP:
                Overlay.Show(GameController.COVER_DURATION, () => GameScenes.Load(GameConsts.SCENE_GAME), showLoadingAnimation: true);
                break;
            case TOAST:
                SystemMessage.ShowMessage(TOAST_TEXT);
                break;
            default:
                SystemMessage.ShowLoadingPanel();
                SystemMessage.ChangeLoadingMessage(LOADING_TEXT);
                break;
        }
    }

    private static bool IsFirstSceneUp() =>
        SceneManager.ActiveScene.BuildIndex != GameScenes.INIT_BUILD_INDEX
        && UIController.Controller != null
        && SceneManager.FindObjectOfType<LoadingGraphics>(includeInactive: true) == null;
}
