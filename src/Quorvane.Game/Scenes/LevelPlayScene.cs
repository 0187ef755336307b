using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A scene that plays one shipped level on its own: the framing camera, pointer input and picking,
/// the level controller with the drawn look, and the page controller with the level HUD. It is the
/// developer's way into a level without the menus, and it stands in for the menu and game scenes
/// until they are built.
/// </summary>
public static class LevelPlayScene
{
    public const string NAME = "Level Play";
    public const string LOG_PREFIX = "[Level Play]: ";

    /// <summary>Narrower than the engine default: the boards are wider than deep, so a portrait view frames them with less empty sky.</summary>
    public const float CAMERA_FIELD_OF_VIEW = 34f;

    // Only random levels draw from it, and the developer entry plays authored ones.
    private const int DATABASE_SEED = 1;

    /// <summary>The backdrop behind the board; the renderer fades it into a gradient.</summary>
    public static Color Background => Color.FromHex("#2E3566");

    /// <summary>The shipped levels from the content folder with the drawn object records.</summary>
    public static LevelDatabase LoadDatabase()
    {
        var database = LevelFileLoader.LoadFromContent().ToDatabase(new SeededUniformRandom(DATABASE_SEED));
        database.effects = EffectTemplates.CreateEffects();
        database.interactableObjects = InteractableObjectTemplates.CreateRecords();
        database.mapLevelDatas = MapLevelTemplates.CreateMapLevelDatas();
        return database;
    }

    /// <summary>The scene playing level <paramref name="levelNumber"/> (1-based) of <paramref name="database"/>, drawn in <paramref name="look"/> or the game's look.</summary>
    public static SceneDefinition Create(int levelNumber, LevelDatabase database, TilesVisualsData? look = null) => new(NAME, _ => Build(levelNumber, database, look));

    /// <summary>
    /// A scene named <paramref name="name"/> playing the session's current level of the shipped
    /// levels, read when it loads. The advertising banner belongs to the game scene only.
    /// </summary>
    public static SceneDefinition ForSession(string name) =>
        new(name, _ =>
        {
            Build(ActiveSession.Current.DisplayLevelIndex + 1, LoadDatabase());
            if (name == GameConsts.SCENE_GAME) AdsManager.EnableBanner();
            else AdsManager.DisableBanner();
        });

    /// <summary>
    /// The top centre of a cell's platform in world space, where a tap on the cell lands; false when
    /// no level is built or the board has no platform there.
    /// </summary>
    public static bool TryGetCellPoint(Vector2Int cell, out Vector3 world)
    {
        world = default;
        var board = LevelController.LevelRepresentation;
        if (board == null || board.PlatformsGrid.Get(cell.X, cell.Y) == null) return false;
        world = board.LevelTransform.TransformPoint(board.GetPosition(cell) with { Y = BoardLook.PLATFORM_TOP });
        return true;
    }

    private static void Build(int levelNumber, LevelDatabase database, TilesVisualsData? look = null)
    {
        PhysicsHelper.DefineLayers();
        // The start-up modules create the save, the scheduler and the sounds; opened directly, the scene brings its own.
        if (Tween.Instance == null) Tween.Create();
        if (!SaveController.IsSaveLoaded) SaveController.Init(0f, false, -1f);
        if (!AudioController.IsInitialised) AudioController.Init(GameSounds.CreateClips());
        CreateCamera();

        var game = new GameObject("Game");
        game.AddComponent<InputController>();
        game.AddComponent<RaycastController>();
        game.AddComponent<LevelPlayOutcome>();
        RaycastController.Init();

        ActiveSession.Current.SetLevelIndex(levelNumber - 1);
        var controller = new GameObject("Level Controller").AddComponent<LevelController>();
        var visuals = GameTemplates.CreateVisualsData();
        visuals.tilePlatformPrefab = GameTemplates.Platform<LevelPlayPlatform>;
        controller.visualsData = look ?? visuals;
        controller.Init(database);
        if (LevelController.IsLevelLoaded) Log.Info($"{LOG_PREFIX}level {levelNumber}, {LevelController.MovesCount} moves");

        var ui = UIControllerBuilder.Create();
        LevelPlayHudBuilder.Create(ui.Transform, levelNumber);
        ui.Init();
        ui.InitPages();
        UIController.ShowPage<LevelPlayHud>();
    }

    private static void CreateCamera()
    {
        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = CAMERA_FIELD_OF_VIEW;
        camera.BackgroundColor = Background;
        cameraObject.AddComponent<CameraController>();
        cameraObject.AddComponent<LevelPlayFraming>();
    }
}
