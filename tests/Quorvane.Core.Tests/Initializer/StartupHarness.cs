using Quorvane.Engine;

namespace Quorvane.Tests.Startup;

/// <summary>
/// Boots the real start-up scene on a fresh headless host (which resets every service), followed by
/// a small first scene, and reads the loading screen the way a player sees it.
/// </summary>
internal sealed class StartupHarness : IDisposable
{
    public const string FIRST_SCENE = "First";

    public StartupHarness(StartupSceneOptions options)
        : this(() => options)
    {
    }

    /// <summary>Builds the options once the host exists, so what reading them logs is in the host's log.</summary>
    public StartupHarness(Func<StartupSceneOptions> options)
    {
        Host = new HeadlessHost();
        Application.ContentPath = RepositoryRoot.ContentPath;
        SceneManager.Register(StartupScene.Create(options()));
        SceneManager.Register(new SceneDefinition(FIRST_SCENE, _ => new GameObject("First Marker")));
        SceneManager.LoadScene(StartupScene.NAME);
    }

    /// <summary>Nothing online and no remote configuration: everything the loader waits for is instant.</summary>
    public static StartupSceneOptions Offline(ProjectInitSettings? modules = null) => new()
    {
        InitSettings = modules,
        NetworkSettings = new NetworkCheckSettings { checkConnectionOnStart = false },
        UseRemoteConfig = false,
    };

    public HeadlessHost Host { get; }

    public LoadingGraphics? Screen => SceneManager.FindObjectOfType<LoadingGraphics>(includeInactive: true);

    public GameLoading? Loader => SceneManager.FindObjectOfType<GameLoading>(includeInactive: true);

    public string Message => Screen!.loadingMessageText!.Value;

    public string Percentage => Screen!.loadingText!.Value;

    public float Fill => Screen!.loadingImage!.FillAmount;

    public bool FirstSceneShown => SceneManager.ActiveScene.Name == FIRST_SCENE;

    public int IndexOfLog(string text)
    {
        var entries = Host.Logs.Entries;
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Message.Contains(text, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>Steps frames until the condition holds, sleeping a little between frames for work on real sockets.</summary>
    public void RunUntilReal(Func<bool> condition, string what) => Host.RunUntilReal(condition, what);

    public void Dispose() => Host.Dispose();
}
