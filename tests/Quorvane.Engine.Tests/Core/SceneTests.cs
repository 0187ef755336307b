/*
 * Checks how scenes are registered, looked up, loaded and replaced. Most tests call RegisterScenes
 * first and then load through SceneManager. Outside a frame a load takes effect at once; during a
 * frame it waits for the frame's end, and a background load waits until activation is allowed.
 * ActionComponent supplies the means to call into the engine from within a frame.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Registration order decides the build index: Menu becomes 0 and Game 1, which the tests rely
    /// on when they load by number or check BuildIndex. Objects made inside a builder belong to the
    /// scene being loaded.
    /// </summary>
    private static void RegisterScenes()
    {
        SceneManager.Register(new SceneDefinition("Menu", _ => new GameObject("menu root")));
        SceneManager.Register(new SceneDefinition("Game", _ =>
        {
            var root = new GameObject("board");
            new GameObject("tile").Transform.SetParent(root.Transform);
        }));
    }

    [Fact]
    public void LoadReplacesSceneObjectsButKeepsPersistentOnes()
    {
        RegisterScenes();
        SceneManager.LoadScene("Menu");
        // Created while Menu is active, this object would go with that scene if it weren't marked
        // persistent on the next line.
        var kept = new GameObject("services");
        GameObject.DontDestroyOnLoad(kept);
        var menuRoot = SceneManager.Find("menu root");
        Assert.NotNull(menuRoot);

        SceneManager.LoadScene("Game");

        Assert.True(menuRoot!.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Equal("Game", SceneManager.ActiveScene.Name);
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex);
        Assert.NotNull(SceneManager.Find("board/tile"));
    }

    [Fact]
    public void LoadRequestedDuringFrameHappensAtItsEnd()
    {
        RegisterScenes();
        SceneManager.LoadScene(0);
        // The load is requested from Update, in mid-frame. The trigger belongs to Menu, so its
        // destruction shows that the replacement was carried out before RunFrames returned.
        var trigger = new GameObject("trigger").AddComponent(new ActionComponent(() => SceneManager.LoadScene("Game")));
        host.RunFrames(1);
        Assert.Equal("Game", SceneManager.ActiveScene.Name);
        Assert.True(trigger.IsDestroyed);
    }

    [Fact]
    public void BackgroundLoadReportsProgressAndWaitsForActivation()
    {
        RegisterScenes();
        SceneManager.LoadScene("Menu");
        var operation = SceneManager.LoadSceneAsync("Game");
        // Activation is blocked before the first frame runs; otherwise the load could complete
        // during the loop. While blocked, progress stops at 0.9 and Menu stays active.
        operation.AllowSceneActivation = false;
        var seen = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            host.RunFrames(1);
            seen.Add(operation.Progress);
        }
        Assert.Equal("Menu", SceneManager.ActiveScene.Name);
        Assert.Equal(0.9f, seen[^1], 3);
        // A sequence equal to its own sorted copy never decreases, though it may repeat values.
        Assert.True(seen.SequenceEqual(seen.OrderBy(p => p)));

        operation.AllowSceneActivation = true;
        host.RunFrames(1);
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal("Game", SceneManager.ActiveScene.Name);
    }

    [Theory]
    [InlineData("Menu", true)]
    [InlineData("Game", true)]
    [InlineData("game", false)]
    [InlineData("Shop", false)]
    public void ExistsInBuildMatchesExactNames(string name, bool expected)
    {
        RegisterScenes();
        Assert.Equal(expected, SceneManager.ExistsInBuild(name));
    }

    [Fact]
    public void UnknownSceneIsRejectedWithItsName()
    {
        RegisterScenes();
        var error = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Shop"));
        Assert.Contains("'Shop'", error.Message);
    }

    [Fact]
    public void TimeSinceSceneLoadRestartsOnLoad()
    {
        RegisterScenes();
        SceneManager.LoadScene("Menu");
        host.RunSeconds(1f);
        // The bound sits slightly below 1 to leave room for rounding in the summed frame steps.
        Assert.True(Time.TimeSinceSceneLoad >= 0.99);
        SceneManager.LoadScene("Game");
        Assert.Equal(0, Time.TimeSinceSceneLoad, 6);
    }

    private sealed class ActionComponent : Component
    {
        private readonly Action action;

        public ActionComponent(Action action) => this.action = action;

        protected internal override void Update() => action();
    }
}
