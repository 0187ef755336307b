/*
 * Tests the bomb, which goes off when a tile runs onto it and collects that tile together with the
 * tiles on neighbouring cells. The first test covers the reach of the blast, the clean-up of
 * effects, grids and platforms, and whether the level is won. The second follows the explosion
 * particles, which are detached from the bomb and live longer than it does.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class BombTests : BoardTest
{
    // The bomb at (1,2) (an odd column) has tiles on four of its neighbours, one plain, one iced,
    // one chained and one with a hidden arrow; the runner at (1,0) reaches it over a rotate cell
    // pointing Up, which fills the fifth neighbour. (2,0) may hold a tile out of the blast.
    private static LevelData Level(bool bystander)
    {
        var level = ObjectBoards.Level(
            ".ww",
            "wbw",
            ".0.",
            bystander ? ".ww" : ".w.");
        // Effects go into the level data before the board is built. One tap could not lift any of
        // them: the ice needs 3 turns, the board has no key, and 20 starting moves are far above
        // the target of 5.
        ObjectBoards.AddEffect(level, 2, 3, new TileEffectData { type = TileEffectType.Ice, iceTurnsAmount = 3 });
        ObjectBoards.AddEffect(level, 2, 2, new TileEffectData { type = TileEffectType.Chain, keysAmount = 1 });
        ObjectBoards.AddEffect(level, 0, 2, new TileEffectData { type = TileEffectType.Unknown, targetMovesCount = 5 });
        return level;
    }

    /// <summary>
    /// In order: plain, iced, chained, hidden arrow. The sixth neighbour, (0, 3), is a hole.
    /// </summary>
    private static readonly Vector2Int[] neighbourCells = [new(1, 3), new(2, 3), new(2, 2), new(0, 2)];

    public static TheoryData<string, bool> Blasts => new()
    {
        { "the blast clears the board", false },
        { "a tile out of reach survives", true },
    };

    [Theory]
    [MemberData(nameof(Blasts))]
    public void Bomb_destroys_the_runner_and_its_neighbours_whatever_their_effects(string name, bool bystander)
    {
        OpenBoard(Level(bystander));
        var runner = Tile(1, 0)!;
        var neighbours = new List<LevelTileBehavior>();
        foreach (var cell in neighbourCells) neighbours.Add(Tile(cell.X, cell.Y)!);
        var bomb = Object(1, 2)!;
        var collected = 0;
        // Subscribed before the tap, so that a tile collected twice would show up in the total.
        foreach (var tile in Board.Tiles) tile.Collected += () => collected++;

        Click(1, 0);
        RunUntilStill();

        Assert.True(runner.IsCollected, name);
        foreach (var tile in neighbours)
        {
            Assert.True(tile.IsCollected, $"{name}: {tile.MatrixPosition} survived");
            Assert.False(tile.GameObject.ActiveSelf);
            Assert.Empty(tile.Effects);
            Assert.Null(Tile(tile.MatrixPosition.X, tile.MatrixPosition.Y));
        }
        // The runner and the four neighbours; the bystander must not add to it.
        Assert.Equal(5, collected);
        // The chained tile was destroyed without a key, so its chain has to be unregistered along
        // with it.
        Assert.Empty(ChainManager.RegisteredElements);
        Assert.Null(Object(1, 2));
        Assert.DoesNotContain(bomb, Board.Interactables);
        Assert.False(Board.PlatformsGrid.Get(1, 2)!.IsBusy);
        // The rotate cell borders the bomb too, but the blast takes tiles and leaves objects
        // standing.
        Assert.NotNull(Object(1, 1));

        Assert.Equal(bystander ? 1 : 0, Board.Tiles.Count);
        if (bystander) Assert.NotNull(Tile(2, 0));
        // The win depends on an empty board: the surviving bystander holds it back, and that is
        // not a loss either.
        Assert.Equal(bystander ? 0 : 1, LevelEnds.Wins);
        Assert.Equal(0, LevelEnds.Losses);

        // The bomb has already left the grid; its GameObject is checked one frame later, once its
        // destruction has gone through.
        Host.RunFrames(1);
        Assert.False(GameObject.IsAlive(bomb.GameObject));
    }

    [Fact]
    public void Explosion_particles_outlive_the_bomb_and_are_removed_once_spent()
    {
        OpenBoard(ObjectBoards.Level("b", "w", "w"));
        // Fetched before the tap, because the bomb can no longer be looked up in the grid after
        // the blast.
        var particle = ((BombInteractableObjectBehavior)Object(0, 2)!).hitParticle!;

        Click(0, 1);
        RunUntilStill();
        Host.RunFrames(1);

        Assert.True(GameObject.IsAlive(particle.GameObject));
        Assert.True(particle.AliveCount > 0);
        // Half-way between the bomb's cell and the cell the runner reached.
        Assert.True(System.Numerics.Vector3.Distance(CellPoint(0, 2), particle.Transform.Position) < 1e-3f, $"particle at {particle.Transform.Position}");

        Host.RunSeconds(2f);
        Assert.False(GameObject.IsAlive(particle.GameObject));
    }
}
