/*
 * Builds a shipped level inside a scene of a bare headless host and checks that its objects live
 * in that scene and go away when another is loaded. The board is spawned in the scene's own build
 * callback, so it belongs to the scene being loaded.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class BoardSceneTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Shipped_level_builds_in_a_scene_and_goes_away_with_it()
    {
        var content = LevelToolCommands.FindContentFolder(AppContext.BaseDirectory)!;
        var level = LevelFileLoader.Load(content).Levels[7];
        LevelRepresentation? board = null;
        SceneManager.Register(new SceneDefinition("Game", _ =>
        {
            board = BoardFixture.Spawn(level);
        }));
        SceneManager.Register(new SceneDefinition("Menu", _ => { }));

        SceneManager.LoadScene("Game");
        host.RunFrames(2);

        Assert.NotNull(board);
        // The scene search and the board's own list must agree, so a tile missing from either
        // would show.
        Assert.Equal(board!.Tiles.Count, SceneManager.FindObjectsOfType<LevelTileBehavior>().Count);
        Assert.Equal(board.Interactables.Count, SceneManager.FindObjectsOfType<InteractableObjectBehavior>().Count);
        Assert.All(board.Platforms, p => Assert.Same(board.LevelTransform, p.Transform.Parent));
        // This needs a level whose first tile has a free path from its own cell; choosing another
        // level index could break it.
        var tile = board.Tiles[0];
        Assert.Equal(PathStatus.Allowed, board.IsMovementAllowed(tile, tile.MatrixPosition, tile.Direction).status);

        SceneManager.LoadScene("Menu");
        host.RunFrames(1);

        Assert.False(GameObject.IsAlive(board.LevelTransform.GameObject));
        Assert.Empty(SceneManager.FindObjectsOfType<PlatformBehavior>());
    }
}
