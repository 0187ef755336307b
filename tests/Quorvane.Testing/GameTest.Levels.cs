using Quorvane.Engine;

namespace Quorvane.Testing;

public abstract partial class GameTest
{
    /// <summary>The scene a test's own board plays in, beside the game's scenes.</summary>
    public const string BOARD_SCENE = "Test Board";

    private LevelDatabase? boardDatabase;
    private TilesVisualsData? boardLook;

    /// <summary>The board of the level being played; fails when no level is open.</summary>
    public LevelRepresentation Board =>
        LevelController.LevelRepresentation ?? throw new GameTestFailure("No level is open, so there is no board.");

    /// <summary>
    /// Opens the game scene on level <paramref name="levelNumber"/> (from 1) at once, as the developer
    /// start does: the session moves to the level and "Game" loads, without the menu and its cover.
    /// </summary>
    public void OpenLevel(int levelNumber)
    {
        ActiveSession.Current.SetLevelIndex(levelNumber - 1);
        LeaveLevel();
        SceneManager.LoadScene(GameConsts.SCENE_GAME);
        // One frame so the scene's components start, as they would before the player's first look.
        Host.Step(Host.FrameStep);
        if (!LevelController.IsLevelLoaded || ActiveSession.Current.DisplayLevelIndex != levelNumber - 1)
            throw new GameTestFailure($"Level {levelNumber} did not open. Shown: {Quote(ShownUI.Texts())}.");
    }

    /// <summary>
    /// Opens a level of the test's own as level 1 of a game scene of its own, built as the game's is
    /// (camera, pointer input and picking, the level controller, the game controller, the page
    /// controller with the game's screens). Its kinds of objects and effects come from
    /// <paramref name="database"/>, by default the game's own (and the level types' looks, when the
    /// database has none); its tiles and platforms are drawn in
    /// <paramref name="look"/>, by default the game's look.
    /// </summary>
    public void OpenBoard(LevelData level, LevelDatabase? database = null, TilesVisualsData? look = null)
    {
        database ??= GameKinds();
        // The in-game screen's level label takes its look per level type from the database; one without looks gets the game's.
        if (database.mapLevelDatas.Length == 0) database.mapLevelDatas = MapLevelTemplates.CreateMapLevelDatas();
        database.levels = [level];
        boardDatabase = database;
        boardLook = look;
        ActiveSession.Current.SetLevelIndex(0);
        LeaveLevel();
        SceneManager.LoadScene(BOARD_SCENE);
        Host.Step(Host.FrameStep);
        if (!LevelController.IsLevelLoaded || !ReferenceEquals(LevelController.LevelDatabase, database))
            throw new GameTestFailure($"The test's board did not open; the log says: {string.Join(" | ", Host.Logs.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message))}.");
    }

    /// <summary>A database without levels holding the game's kinds of objects and effects.</summary>
    public static LevelDatabase GameKinds() => new(new SeededUniformRandom(1))
    {
        effects = EffectTemplates.CreateEffects(),
        interactableObjects = InteractableObjectTemplates.CreateRecords(),
    };

    /// <summary>Taps the middle of the platform of cell (<paramref name="column"/>, <paramref name="row"/>) through the main camera and the pointer.</summary>
    public void TapCell(int column, int row) => Host.TapWorldPoint(CellTapPoint(column, row));

    /// <summary>
    /// Presses the pointer on the middle of the cell's platform and runs the one frame that reads the press;
    /// the pointer stays down until <c>Host.Pointer.Release()</c>.
    /// </summary>
    public void PressCell(int column, int row)
    {
        Host.Pointer.Press(Host.ScreenPointOf(CellTapPoint(column, row)));
        Host.Step(Host.FrameStep);
    }

    private static System.Numerics.Vector3 CellTapPoint(int column, int row) =>
        BoardTapPoints.TryGetCellPoint(new Vector2Int(column, row), out var world)
            ? world
            : throw new GameTestFailure($"There is no cell ({column}, {row}) to tap: no level is open or the board has no platform there.");

    /// <summary>Runs frames until no tile travels any more; a trip that never ends fails the test.</summary>
    public void RunUntilStill(int frameLimit = 1200) => RunUntil(() => !LevelController.IsAnyTileMoving(), frameLimit, "the tiles to come to rest");

    // Leaving a level's scene unloads its level, as the game controller does before it loads the next.
    private static void LeaveLevel() => LevelController.Controller?.UnloadLevel();

    private void RegisterBoardScene() =>
        SceneManager.Register(new SceneDefinition(BOARD_SCENE, scene => GameScene.Create(BOARD_SCENE, boardDatabase!, boardLook).Build(scene)));
}
