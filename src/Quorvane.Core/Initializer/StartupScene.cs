using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The start-up scene "Init": the host object (initializer, platform services with monetization
/// among them, the consent tasks, the remote configuration source), the system message and the loader with its loading screen. Register it first in the build
/// so the scene after it is the first scene of the game.
/// </summary>
public static class StartupScene
{
    public const string NAME = "Init";
    public const string HOST_NAME = "[Initializer]";
    public const string LOADER_NAME = "[Loading]";

    /// <summary>The scene as shipped: module list and network settings read from the content folder.</summary>
    public static SceneDefinition Definition => Create(new StartupSceneOptions());

    public static SceneDefinition Create(StartupSceneOptions options) => new(NAME, _ => Build(options));

    private static void Build(StartupSceneOptions options)
    {
        var host = new GameObject(HOST_NAME);
        var initializer = host.AddComponent<Initializer>();
        initializer.initSettings = options.InitSettings ?? ProjectInitSettings.Load();
        initializer.sdkInitializer = host.AddComponent<SDKInitializer>();
        initializer.systemMessage = SystemMessageBuilder.Create();
        host.AddComponent<MonetizationSDKBehavior>().settings = options.MonetizationSettings;
        host.AddComponent<UMPTaskBehavior>();
        host.AddComponent<ATTTaskBehavior>();
        if (options.UseRemoteConfig) host.AddComponent<RemoteConfigDebugHandler>();
        options.ConfigureHost?.Invoke(host);

        var network = options.NetworkSettings ?? NetworkCheckSettings.Load();
        var loader = new GameObject(LOADER_NAME).AddComponent<GameLoading>();
        loader.initializer = initializer;
        loader.loadingGraphics = LoadingScreenBuilder.Create();
        loader.useManualControl = options.UseManualControl;
        loader.minimumLoadingTime = options.MinimumLoadingTime;
        loader.checkNetworkConnection = network.checkConnectionOnStart;
        loader.connectivityCheckUrl = network.connectivityCheckUrl;
    }
}
