using Quorvane.Engine;
using Quorvane.IAPStore;

namespace Quorvane;

/// <summary>
/// The scene "Game", where one level is played: the board camera, the page controller with the
/// in-game, complete and game-over screens, the settings page, the quit confirmation, the power-up
/// purchase panel, the add-lives panel and the announcement pop-up (and, made when first opened, the
/// store and what a purchase gave), the tutorial canvas and the tutorials, and the game controller's
/// object with its companions (input, picking, the level, power-ups, the tutorial registry, effects).
/// The game controller comes last, so its start finds everything it brings up.
/// </summary>
public static class GameScene
{
    public const string CONTROLLER_NAME = "Game Controller";

    /// <summary>The game's scene, playing the session's level of the game settings' levels in the game's look.</summary>
    public static SceneDefinition Definition { get; } = Create(GameConsts.SCENE_GAME);

    /// <summary>
    /// A game scene named <paramref name="name"/>; <paramref name="levels"/> and <paramref name="look"/>
    /// replace the game settings' levels and the game's look, so a board of one's own plays in the real scene.
    /// </summary>
    public static SceneDefinition Create(string name, LevelDatabase? levels = null, TilesVisualsData? look = null) =>
        new(name, _ => Build(levels, look));

    private static void Build(LevelDatabase? levels, TilesVisualsData? look)
    {
        PhysicsHelper.DefineLayers();
        var camera = SceneCamera.CreateForBoard();

        var ui = UIControllerBuilder.Create(new CachedPages(StorePages.Store(), StorePages.RewardsConfirmation()));
        camera.GetComponent<BoardFraming>()!.screen = UIGameBuilder.Create(ui.Transform);
        UICompleteBuilder.Create(ui.Transform);
        UIGameOverBuilder.Create(ui.Transform);
        UISettingsBuilder.Create(ui.Transform);
        UILevelQuitPopUpBuilder.Create(ui.Transform);
        PUUIPurchasePanelBuilder.Create(ui.Transform);
        UIAddLivesPanelBuilder.Create(ui.Transform);
        FeatureAnnouncementPopupBuilder.Create(ui.Transform);
        KeyboardFocusRingBuilder.Create(ui.Transform);
        var tutorialCanvas = TutorialCanvasBuilder.Create();
        TutorialsBuilder.Create();

        var holder = new GameObject(CONTROLLER_NAME);
        holder.AddComponent<InputController>();
        holder.AddComponent<RaycastController>();
        holder.AddComponent<ParticlesController>();
        holder.AddComponent<FloatingTextController>();
        holder.AddComponent<PUController>();
        holder.AddComponent<TutorialController>().tutorialCanvasController = tutorialCanvas;
        var level = holder.AddComponent<LevelController>();
        level.visualsData = look ?? GameLook();
        SceneHabits.AddTo(holder);
        holder.AddComponent(new GameController { uiController = ui, levelDatabase = levels });

        if (LevelController.IsLevelLoaded)
            Log.Info($"{LevelPlayPlatform.LOG_PREFIX}level {ActiveSession.Current.DisplayLevelIndex + 1}, {LevelController.MovesCount} moves");
    }

    // The drawn look, on platforms that log every tap they take.
    private static TilesVisualsData GameLook()
    {
        var visuals = GameTemplates.CreateVisualsData();
        visuals.tilePlatformPrefab = GameTemplates.Platform<LevelPlayPlatform>;
        return visuals;
    }
}
