using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The start-up host: the object every service hangs its components on, kept for the whole run.
/// <see cref="Init"/> sets up the event system, the analytics back ends and the system-message
/// panel (kept across scenes beside it), and starts the modules' preparation, which runs behind the
/// loading screen until the modules' turn; the global music source joins it when it exists.
/// </summary>
public sealed class Initializer : Component
{
    private static Initializer? initializer;
    private static ProjectInitSettings? activeSettings;
    private static GameObject? initializerGameObject;

    /// <summary>The module list; the shipped file when left empty.</summary>
    public ProjectInitSettings? initSettings;

    public SDKInitializer? sdkInitializer;

    /// <summary>The toast and loading panel, a canvas of its own kept across scenes.</summary>
    public SystemMessage? systemMessage;

    public static Initializer? Instance => initializer;

    public static ProjectInitSettings? InitSettings => activeSettings;

    /// <summary>The host object; modules attach their components here.</summary>
    public static GameObject InitializerGameObject =>
        initializerGameObject ?? throw new InvalidOperationException("No start-up host: Initializer.Init has not run.");

    public static Transform InitializerTransform => InitializerGameObject.Transform;

    public void Init()
    {
        if (initializer != null) return;
        initializer = this;
        activeSettings = initSettings ??= ProjectInitSettings.Load();
        initializerGameObject = GameObject;
        EventSystem.EnsureExists();
        AnalyticsModules.Init();
        if (systemMessage != null)
        {
            GameObject.DontDestroyOnLoad(systemMessage.GameObject);
            systemMessage.Init();
        }
        GameObject.DontDestroyOnLoad(GameObject);
        initSettings.Prepare();
    }

    /// <summary>True once the work every module started in <see cref="Init"/> is done.</summary>
    public bool AreModulesPrepared => initSettings?.IsPrepared ?? true;

    public void InitModules() => initSettings?.Init(this);

    public void InitSDKs() => sdkInitializer?.Init();

    public static void UnloadStatic()
    {
        initializer = null;
        activeSettings = null;
        initializerGameObject = null;
    }
}
