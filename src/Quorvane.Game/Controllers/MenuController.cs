using Quorvane.Engine;

namespace Quorvane;

/// <summary>Runs the menu scene: the main menu with the level map, and the way into the game scene.</summary>
public sealed class MenuController : Component
{
    /// <summary>The scene's page controller, set by the scene's builder.</summary>
    public UIController? uiController;

    private static ParticlesController? particlesController;
    private static PUController? puController;

    /// <summary>The level map's play buttons: into the level with a life, else through the add-lives panel.</summary>
    public static void OnPlayButtonClicked()
    {
        if (LivesSystem.Lives > 0 || LivesSystem.InfiniteMode)
        {
            LoadGame();
            return;
        }
        UIAddLivesPanel.Show(receivedLife =>
        {
            if (receivedLife) LoadGame();
        });
    }

    /// <summary>Covers the menu with the loading sweep, then opens the game scene on the session's level.</summary>
    public static void LoadGame()
    {
        var restoreMusic = SceneMusic.Duck();
        Overlay.Show(GameController.COVER_DURATION, () =>
        {
            GameScenes.Load(GameConsts.SCENE_GAME);
            restoreMusic();
        }, showLoadingAnimation: true);
    }

    /// <summary>Nothing to let go of: <paramref name="onUnloaded"/> runs at once.</summary>
    public static void Unload(SimpleCallback? onUnloaded) => onUnloaded?.Invoke();

    public static void UnloadStatic()
    {
        particlesController = null;
        puController = null;
    }

    protected override void Awake()
    {
        if (GameData.Data == null) Log.Error(GameController.GAME_DATA_MISSING);
        particlesController = GetComponent<ParticlesController>();
        puController = GetComponent<PUController>();
        uiController?.Init();
        particlesController?.Init();
        puController?.Init();
        uiController?.InitPages();
    }

    // Built under the loading screen at the start-up: the menu opens when the player can see it.
    protected override void Start() => GameLoading.WhenLoadingScreenGoes(Open);

    private void Open()
    {
        if (!GameObject.IsAlive(GameObject)) return;
        UIController.ShowPage<UIMainMenu>();
        AdsManager.DisableBanner();
        MusicSource.ActivateDefault();
        Log.Info($"[Menu Controller]: The menu is open at level {ActiveSession.Current.DisplayLevelIndex + 1}.");
    }

    protected override void OnDestroy()
    {
        if (puController != null && puController.GameObject != GameObject) return;
        particlesController = null;
        puController = null;
    }
}
