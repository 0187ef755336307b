/*
 * Checks that GameScenes.Register places the game's three scenes at their fixed build indices and
 * refuses to run once another scene is registered. Each test has its own HeadlessHost, because
 * xUnit creates a new instance per test and disposes it afterwards.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Scenes;

public sealed class GameScenesTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(GameScenes.INIT_BUILD_INDEX, StartupScene.NAME)]
    [InlineData(GameScenes.MENU_BUILD_INDEX, GameConsts.SCENE_MENU)]
    [InlineData(GameScenes.GAME_BUILD_INDEX, GameConsts.SCENE_GAME)]
    public void Each_scene_lands_on_its_declared_build_index(int index, string name)
    {
        GameScenes.Register();

        Assert.Equal(name, SceneManager.NameOfBuildIndex(index));
        Assert.Equal(3, SceneManager.SceneCountInBuild);
    }

    [Fact]
    public void The_scenes_refuse_a_build_that_would_shift_their_indices()
    {
        // One earlier scene is enough to move the game's scenes up by one index, and it is the 1
        // in the message.
        SceneManager.Register(new SceneDefinition("Earlier", _ => { }));

        var refusal = Assert.Throws<InvalidOperationException>(() => GameScenes.Register());

        Assert.Equal("The game's scenes go first in the build, but it already holds 1.", refusal.Message);
    }
}
