using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Runs the game scene: brings its services up in a fixed order and builds the session's level,
/// then decides what a won or lost level leads to — the reward screen, the game-over screen and its
/// one revive — and leaves the scene for the next level, a retry or the menu behind the cover.
/// Its state is class-wide, so the screens reach it without a reference; each game scene sets it again.
/// </summary>
public sealed partial class GameController : Component
{
    public const string GAME_DATA_MISSING = "GameData is null. Please add the Game Settings component to the Project Init Settings and link Game Data scriptable object.";

    private const string LOG_PREFIX = "[Game Controller]: ";

    /// <summary>The scene's page controller, set by the scene's builder.</summary>
    public UIController? uiController;

    /// <summary>The levels this scene plays; the game settings' levels when not set.</summary>
    public LevelDatabase? levelDatabase;

    private static ParticlesController? particlesController;
    private static FloatingTextController? floatingTextController;
    private static LevelController? levelController;
    private static PUController? puController;
    private static TutorialController? tutorialController;

    private static bool isGameActivated;
    private static bool isGameFinished;
    private static bool isRevived;
    private static int interstitialMinLevel;
    private static TweenCase? waitTweenCase;
    private static TweenCase? gameOverScreenCase;

    private SimpleCallback? touched;

    /// <summary>The player has touched the board or pressed a power-up button in this level.</summary>
    public static bool IsGameActivated => isGameActivated;

    /// <summary>The level has been won or lost and not revived.</summary>
    public static bool IsGameFinished => isGameFinished;

    /// <summary>The level's one revive has been used.</summary>
    public static bool IsRevived => isRevived;

    /// <summary>The game scene's level controller while the scene runs; null without a game scene (the level tool's headless play).</summary>
    public static LevelController? Level => levelController;

    /// <summary>Marks the game activated, once, and tells the level (its effects start).</summary>
    public static void ActivateGame()
    {
        if (isGameActivated) return;
        isGameActivated = true;
        levelController?.OnGameActivated();
    }

    public static void UnloadStatic()
    {
        ForgetCompanions();
        isGameActivated = false;
        isGameFinished = false;
        isRevived = false;
        interstitialMinLevel = 0;
        waitTweenCase = null;
        gameOverScreenCase = null;
    }

    /// <summary>The scene's start, before any other component of the scene starts.</summary>
    protected override void Awake()
    {
        var data = GameData.Data;
        if (data == null) Log.Error(GAME_DATA_MISSING);
        interstitialMinLevel = data?.ShowAdsAfterLevel ?? 0;

        particlesController = GetComponent<ParticlesController>();
        floatingTextController = GetComponent<FloatingTextController>();
        levelController = GetComponent<LevelController>();
        puController = GetComponent<PUController>();
        tutorialController = GetComponent<TutorialController>();

        uiController?.Init();
        particlesController?.Init();
        floatingTextController?.Init();
        RaycastController.Init();
        puController?.Init();
        puController?.InitBehaviors();

        levelController?.Init(levelDatabase ?? data?.LevelDatabase);

        tutorialController?.Init();
        uiController?.InitPages();

        isGameActivated = false;
        isGameFinished = false;
        isRevived = false;

        AdsManager.EnableBanner();
        LivesSystem.LockLife();
    }

    protected override void OnEnable() => RaycastController.OnObjectTouched += Touched;

    protected override void OnDisable() => RaycastController.OnObjectTouched -= Touched;

    // One delegate for subscribing and leaving, so the first touch, which leaves, allocates none.
    private SimpleCallback Touched => touched ??= OnObjectTouched;

    /// <summary>The first frame, after every start-up call of the scene.</summary>
    protected override void Start()
    {
        var displayed = ActiveSession.Current.DisplayLevelIndex;
        UIController.ShowPage<UIGame>();
        PUController.OnLevelLoaded(displayed);
        MusicSource.ActivateDefault();
        waitTweenCase = UIController.WaitForPopupsClose(ActivatePowerUpTutorials);
    }

    /// <summary>The scene goes: nothing it started runs on, and the clock is back to normal speed.</summary>
    protected override void OnDestroy()
    {
        waitTweenCase.KillActive();
        waitTweenCase = null;
        gameOverScreenCase.KillActive();
        gameOverScreenCase = null;
        Time.TimeScale = 1f;
        if (levelController == null || levelController.GameObject == GameObject) ForgetCompanions();
    }

    private static void ForgetCompanions()
    {
        particlesController = null;
        floatingTextController = null;
        levelController = null;
        puController = null;
        tutorialController = null;
    }

    // Only the level's first touch counts.
    private void OnObjectTouched()
    {
        ActivateGame();
        RaycastController.OnObjectTouched -= Touched;
    }

    private static void ActivatePowerUpTutorials()
    {
        waitTweenCase.KillActive();
        waitTweenCase = null;
        TutorialController.ActivateTutorial(TutorialController.GetTutorial(TutorialID.PUHammer));
        TutorialController.ActivateTutorial(TutorialController.GetTutorial(TutorialID.PUTNT));
        TutorialController.ActivateTutorial(TutorialController.GetTutorial(TutorialID.PUDrill));
    }
}
