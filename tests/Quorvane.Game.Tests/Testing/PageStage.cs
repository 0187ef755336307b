using Quorvane.Engine;

namespace Quorvane.Tests.Testing;

/// <summary>
/// A scene built like the game's own: a main camera and the scene's UI root with the pages a test
/// puts under it, the controller set up and its pages prepared, as a scene controller does at start.
/// </summary>
internal static class PageStage
{
    /// <summary>Loads the scene <paramref name="name"/>, built by <paramref name="addPages"/> under the UI root, and runs its first frame.</summary>
    public static void Open(HeadlessHost host, string name, Action<Transform> addPages)
    {
        if (!SceneManager.ExistsInBuild(name)) SceneManager.Register(new SceneDefinition(name, _ => Build(addPages)));
        SceneManager.LoadScene(name);
        host.Step(host.FrameStep);
    }

    private static void Build(Action<Transform> addPages)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        var ui = UIControllerBuilder.Create();
        addPages(ui.Transform);
        ui.Init();
        ui.InitPages();
    }
}
