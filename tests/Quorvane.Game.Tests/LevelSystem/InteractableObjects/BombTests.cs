using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class BombTests
{
    // The bomb at (1,2) (an odd column) has tiles on four of its neighbours, one plain, one iced,
    // one chained and one with a hidden arrow; the runner at (1,0) reaches it over a rotate cell
    // pointing Up, which fills the fifth neighbour. (2,0) may hold a tile out of the blast.
    private static LevelData Level(bool bystander)
    {
        var level = ObjectScene.Level(
            ".ww",
            "wbw",
            ".0.",
            bystander ? ".ww" : ".w.");
        ObjectScene.AddEffect(level, 2, 3, new TileEffectData { type = TileEffectType.Ice, iceTurnsAmount = 3 });
        ObjectScene.AddEffect(level, 2, 2, new TileEffectData { type = TileEffectType.Chain, keysAmount = 1 });
        ObjectScene.AddEffect(level, 0, 2, new TileEffectData { type = TileEffectType.Unknown, targetMovesCount = 5 });
        return level;
    }

    private static readonly Vector2Int[] Neighbours = [new(1, 3), new(2, 3), new(2, 2), new(0, 2)];

    public static TheoryData<string, bool> Blasts => new()
    {
        { "the blast clears the board", false },
        { "a tile out of reach survives", true },
    };

    [Theory]
    [MemberData(nameof(Blasts))]
    public void Bomb_destroys_the_runner_and_its_neighbours_whatever_their_effects(string name, bool bystander)
    {
        using var scene = new ObjectScene(Level(bystander));
        var runner = scene.Tile(1, 0)!;
        var neighbours = new List<LevelTileBehavior>();
        foreach (var cell in Neighbours) neighbours.Add(scene.Tile(cell.X, cell.Y)!);
        var bomb = scene.Object(1, 2)!;
        var collected = 0;
        foreach (var tile in scene.Board.Tiles) tile.Collected += () => collected++;

        scene.Tap(1, 0);
        scene.RunUntilStill();

        Assert.True(runner.IsCollected, name);
        foreach (var tile in neighbours)
        {
            Assert.True(tile.IsCollected, $"{name}: {tile.MatrixPosition} survived");
            Assert.False(tile.GameObject.ActiveSelf);
            Assert.Empty(tile.Effects);
            Assert.Null(scene.Tile(tile.MatrixPosition.X, tile.MatrixPosition.Y));
        }
        Assert.Equal(5, collected);
        Assert.Empty(ChainManager.RegisteredElements);
        Assert.Null(scene.Object(1, 2));
        Assert.DoesNotContain(bomb, scene.Board.Interactables);
        Assert.False(scene.Board.PlatformsGrid.Get(1, 2)!.IsBusy);
        Assert.NotNull(scene.Object(1, 1));

        Assert.Equal(bystander ? 1 : 0, scene.Board.Tiles.Count);
        if (bystander) Assert.NotNull(scene.Tile(2, 0));
        Assert.Equal(bystander ? 0 : 1, GameController.GameCompleteCalls);
        Assert.Equal(0, GameController.GameOverCalls);

        scene.Host.RunFrames(1);
        Assert.False(GameObject.IsAlive(bomb.GameObject));
    }

    [Fact]
    public void Explosion_particles_outlive_the_bomb_and_are_removed_once_spent()
    {
        using var scene = new ObjectScene("b", "w", "w");
        var particle = ((BombInteractableObjectBehavior)scene.Object(0, 2)!).hitParticle!;

        scene.Tap(0, 1);
        scene.RunUntilStill();
        scene.Host.RunFrames(1);

        Assert.True(GameObject.IsAlive(particle.GameObject));
        Assert.True(particle.AliveCount > 0);
        // Half-way between the bomb's cell and the cell the runner reached.
        Assert.True(System.Numerics.Vector3.Distance(scene.CellPoint(0, 2), particle.Transform.Position) < 1e-3f, $"particle at {particle.Transform.Position}");

        scene.Host.RunSeconds(2f);
        Assert.False(GameObject.IsAlive(particle.GameObject));
    }
}
