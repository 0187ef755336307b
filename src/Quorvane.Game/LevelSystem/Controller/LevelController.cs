using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Owns the level being played: builds its board, keeps the moves left, routes taps on cells
/// and decides when the level is won or lost. The state is class-wide: there is one level at a time.
/// </summary>
public partial class LevelController : Component
{
    private const string LOG_PREFIX = "[Level Controller]: ";
    private const string PRESET_GROUP = "Levels";

    /// <summary>The tile look of this scene.</summary>
    public TilesVisualsData? visualsData;

    private static LevelController? levelController;
    private static int movesCount;
    private static int movesUsed;
    private static TilesVisualsData? activeVisualsData;
    private static LevelDatabase? levelDatabase;
    private static LevelBoardContext? boardContext;

    /// <summary>Raised with the new count when a move is taken and on revive.</summary>
    public static event SimpleIntCallback? MovesCountChanged;

    /// <summary>Raised once a level has been built.</summary>
    public static event SimpleCallback? LevelLoaded;

    /// <summary>Raised at the level's turning points.</summary>
    public static event LevelScenarioDelegate? LevelScenarioChanged;

    public static LevelController? Controller => levelController;

    public static int MovesCount => movesCount;

    /// <summary>Moves taken since the level was built, revives included: what the complete screen sets against the par.</summary>
    public static int MovesUsed => movesUsed;

    public static LevelDatabase? LevelDatabase => levelDatabase;

    public static LevelRepresentation? LevelRepresentation { get; private set; }

    public static bool IsLevelLoaded { get; private set; }

    /// <summary>Called once when the game scene starts: takes the database and builds the session's level.</summary>
    public void Init(LevelDatabase? levelDatabase)
    {
        levelController = this;
        if (levelDatabase == null)
        {
            Log.Error("Level database is not set. Please check the Game Data scriptable object.");
            return;
        }
        LevelController.levelDatabase = levelDatabase;
        levelDatabase.Init();
        IsLevelLoaded = false;
        activeVisualsData = visualsData;
        boardContext = new LevelBoardContext(levelDatabase, activeVisualsData);

        var session = ActiveSession.Current;
        var displayed = session.DisplayLevelIndex;
        LoadLevel(displayed, session.GetLevelIndex(displayed), false);
    }

    /// <summary>Builds a level into a fresh board; the third argument is not used.</summary>
    public void LoadLevel(int displayedLevelIndex, int levelIndex, bool firstStart)
    {
        if (IsLevelLoaded) UnloadLevel();
        var levelData = levelDatabase?.GetLevel(levelIndex);
        if (levelData == null || boardContext == null)
        {
            Log.Error($"{LOG_PREFIX}There is no level {levelIndex} to build.");
            return;
        }

        movesCount = levelData.moves;
        movesUsed = 0;
        isCompleteCheckDeferred = false;
        hasLevelEnded = false;
        ChainManager.Init();
        LevelRepresentation = new LevelRepresentation(levelData, boardContext);
        LevelRepresentation.SpawnLevel();
        ReserveForBoard(LevelRepresentation);
        PlaceCamera(LevelRepresentation);

        IsLevelLoaded = true;
        LevelLoaded?.Invoke();
        InvokeScenario(LevelScenario.LevelStarted);
        AnalyticsController.TrackEvent(AnalyticsEventType.LevelStatus, new LevelStatusAnalyticsData(LevelScenario.LevelStarted, displayedLevelIndex));
        ActiveSession.Current.OnLevelStarted(levelData);
        SavePresets.CreateSave("Level " + (displayedLevelIndex + 1).ToString("0000"), PRESET_GROUP, string.Empty);
    }

    /// <summary>Forgets the loaded level; its objects go with the scene.</summary>
    public void UnloadLevel()
    {
        if (!IsLevelLoaded) return;
        LevelLoaded = null;
        IsLevelLoaded = false;
    }

    public static LevelTileEffectData? GetEffectData(TileEffectType type) => boardContext?.GetEffectData(type);

    public static LevelInteractableObjectData? GetInteractableObject(InteractableObjectType type) => boardContext?.GetInteractableObject(type);

    public static TilesVisualsData? GetVisualsData() => activeVisualsData;

    public static TileColorData? GetTileColorData(TileColor color) => activeVisualsData?.GetColorData(color);

    /// <summary>Drops every listener and forgets the level; run when the program resets its class-wide state.</summary>
    public static void UnloadStatic()
    {
        LevelLoaded = null;
        LevelScenarioChanged = null;
        MovesCountChanged = null;
        levelController = null;
        movesCount = 0;
        movesUsed = 0;
        activeVisualsData = null;
        levelDatabase = null;
        boardContext = null;
        LevelRepresentation = null;
        IsLevelLoaded = false;
        isCompleteCheckDeferred = false;
        hasLevelEnded = false;
    }

    // A moving tile runs its trip's routine and its one slide (or fall), every platform its one flash, all at once on
    // a board tapped fast enough; the authored room is left for the screens' own.
    private static void ReserveForBoard(LevelRepresentation board)
    {
        Tween.Reserve(UpdateMethod.Update, board.Tiles.Count + board.Platforms.Count);
        Routines.Reserve(board.Tiles.Count);
    }

    private static void PlaceCamera(LevelRepresentation board)
    {
        // A board without occupied cells has no extent to frame.
        if (board.Platforms.Count == 0) return;
        var cameraController = Camera.Main?.GetComponent<CameraController>();
        if (cameraController == null) return;
        var bounds = board.LevelBounds;
        cameraController.Reposition(bounds.Center, bounds.Size);
    }
}
