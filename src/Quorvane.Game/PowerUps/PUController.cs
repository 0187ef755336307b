using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The registry of the power-ups in a scene: it loads their stocks, builds one behaviour per authored
/// power-up, and carries out selecting, applying, using and buying them. The registry is class-wide
/// (one scene at a time); <see cref="Init"/> and <see cref="InitBehaviors"/> run on the scene's instance.
/// </summary>
public partial class PUController : Component
{
    public const string LOG_PREFIX = "[Power Ups]: ";
    public const string CONTAINER_NAME = "[POWER UPS]";

    /// <summary>The power-ups of this scene; the shipped content/settings/power-ups.json when not given.</summary>
    public PUDatabase? database;

    /// <summary>Played when a power-up goes off, unless its settings bring their own sound.</summary>
    public AudioClip? activateSound = PowerUpSounds.Activate;

    private static PUController? instance;
    private static Dictionary<PUType, PUBehavior> powerUpsLink = new();

    // The shipped power-ups as a scene without a controller sees them; loaded on first need.
    private static PUDatabase? offSceneDatabase;

    // The level being played, from 1; 0 until a level is shown, so power-ups that open later stay locked.
    private static int levelNumber;

    private Transform? behaviorsContainer;

    /// <summary>Raised after a power-up has been used, with its type.</summary>
    public static event PowerUpCallback? Used;

    public static PUController? Instance => instance;

    /// <summary>The built power-ups in database order: the order of the bar.</summary>
    public static PUBehavior[] ActivePowerUps { get; private set; } = [];

    /// <summary>The bar of the in-game screen, or null (the menu scene has none).</summary>
    public static PUUIController? PowerUpsUIController { get; private set; }

    /// <summary>The power-up the next tap on the board goes to, or null.</summary>
    public static PUBehavior? SelectedPU { get; internal set; }

    /// <summary>Loads each power-up's stock and builds its behaviour, hidden, under "[POWER UPS]".</summary>
    public void Init()
    {
        instance = this;
        database ??= PUDatabase.Load();
        if (database == null) Log.Error($"{LOG_PREFIX}PUDatabase is not set and {PUDatabase.FILE_NAME} cannot be read: this scene has no power-ups.");
        SelectedPU = null;
        PowerUpsUIController = null;
        levelNumber = 0;
        if (behaviorsContainer != null) GameObject.Destroy(behaviorsContainer.GameObject);
        behaviorsContainer = new GameObject(CONTAINER_NAME).Transform;

        powerUpsLink = new Dictionary<PUType, PUBehavior>();
        var built = new List<PUBehavior>();
        foreach (var settings in database?.powerUps ?? [])
        {
            if (powerUpsLink.ContainsKey(settings.type))
            {
                Log.Error($"{LOG_PREFIX}Power up with type {settings.type} is in the database twice; the first one stands.");
                continue;
            }
            settings.InitialiseSave();
            settings.Init();
            var behavior = Build(settings, behaviorsContainer);
            if (behavior == null) continue;
            built.Add(behavior);
            powerUpsLink[settings.type] = behavior;
        }
        ActivePowerUps = built.ToArray();
    }

    /// <summary>Shows and initialises the behaviours and links them to the bar of the in-game screen.</summary>
    public void InitBehaviors()
    {
        foreach (var powerUp in ActivePowerUps)
        {
            powerUp.GameObject.SetActive(true);
            powerUp.Init();
        }
        PowerUpsUIController = SceneManager.FindObjectOfType<UIGame>(includeInactive: true)?.PowerUpsUIController;
        PowerUpsUIController?.Init(this);
    }

    /// <summary>
    /// The in-game screen shows a level (<paramref name="levelIndex"/> from 0). A power-up whose level has
    /// come is marked unlocked for good; then the bar and every power-up hear of the level.
    /// </summary>
    public static void OnLevelLoaded(int levelIndex)
    {
        levelNumber = levelIndex + 1;
        foreach (var powerUp in ActivePowerUps)
        {
            var settings = powerUp.Settings;
            if (settings.IsUnlocked || settings.IsLockedAt(levelNumber)) continue;
            settings.IsUnlocked = true;
            SaveController.MarkAsSaveIsRequired();
        }
        PowerUpsUIController?.OnLevelLoaded(levelNumber);
        foreach (var powerUp in ActivePowerUps) powerUp.OnLevelLoaded();
    }

    /// <summary>The level is won, lost or left: the selection ends and every power-up and the bar hear of it.</summary>
    public static void OnLevelEnded()
    {
        UnselectPowerUp();
        foreach (var powerUp in ActivePowerUps) powerUp.OnLevelEnded();
        PowerUpsUIController?.OnLevelFinished();
    }

    /// <summary>The registered behaviour of a type, or null with a warning.</summary>
    public static PUBehavior? GetPowerUpBehavior(PUType type) => Find(type);

    /// <summary>
    /// The settings of a type: the scene's registered power-up's, or, in a scene without power-ups (the
    /// menu, where rewards show and grant them), the shipped power-up's with its saved stock. Null with a
    /// warning for a type neither has.
    /// </summary>
    public static PUSettings? GetSettings(PUType type) => instance == null ? OffSceneSettings(type) : Find(type)?.Settings;

    /// <summary>The stock of a type; 0, without a warning, for a type that is not registered.</summary>
    public static int GetPUAmount(PUType type) => powerUpsLink.TryGetValue(type, out var powerUp) ? powerUp.Settings.Save.Amount : 0;

    public static void ResetBehaviors()
    {
        foreach (var powerUp in ActivePowerUps) powerUp.ResetBehavior();
    }

    public static void UnloadStatic()
    {
        Used = null;
        powerUpsLink = new Dictionary<PUType, PUBehavior>();
        ActivePowerUps = [];
        PowerUpsUIController = null;
        SelectedPU = null;
        instance = null;
        levelNumber = 0;
        offSceneDatabase = null;
    }

    // The registry goes with the scene that built it; a newer scene's controller has taken it over already.
    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        SelectedPU = null;
        PowerUpsUIController = null;
        ActivePowerUps = [];
        powerUpsLink = new Dictionary<PUType, PUBehavior>();
    }

    // Read once per run; the saved record is fetched on each ask, as the game scene may have changed it since.
    private static PUSettings? OffSceneSettings(PUType type)
    {
        offSceneDatabase ??= PUDatabase.Load() ?? new PUDatabase();
        var settings = Array.Find(offSceneDatabase.powerUps, candidate => candidate.type == type);
        if (settings == null)
        {
            Log.Warning($"{LOG_PREFIX}Power up with type {type} isn't in {PUDatabase.FILE_NAME}.");
            return null;
        }
        settings.InitialiseSave();
        return settings;
    }

    private static PUBehavior? Find(PUType type)
    {
        if (powerUpsLink.TryGetValue(type, out var powerUp)) return powerUp;
        Log.Warning($"{LOG_PREFIX}Power up with type {type} isn't registered.");
        return null;
    }

    private static PUBehavior? Build(PUSettings settings, Transform container)
    {
        var template = settings.behaviorPrefab;
        if (template == null)
        {
            Log.Error($"{LOG_PREFIX}Power up with type {settings.type} has no template to build its behaviour from.");
            return null;
        }
        var copy = template(container);
        copy.Transform.SetParent(container, worldPositionStays: false);
        copy.Transform.LocalPosition = default;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        var behavior = copy.GetComponent<PUBehavior>();
        if (behavior == null)
        {
            Log.Error($"{LOG_PREFIX}The template of {settings.type} has no PUBehavior.");
            GameObject.Destroy(copy);
            return null;
        }
        behavior.InitialiseSettings(settings);
        copy.SetActive(false);
        return behavior;
    }
}
