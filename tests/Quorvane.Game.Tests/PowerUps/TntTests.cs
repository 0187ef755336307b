using Quorvane.Engine;
using Quorvane.Tests.LevelSystem;

namespace Quorvane.Tests.PowerUps;

public sealed class TntTests : PowerUpTest
{
    // TNT goes on (1, 1), an odd column: its neighbours are (1, 2) up, (2, 2) up-right, (2, 1) down-right,
    // (1, 0) down, (0, 1) down-left and (0, 2) up-left. Three of them hold tiles (one iced, one chained),
    // two hold a wall and a stopper, one is empty; (2, 0) is out of reach.
    private static LevelData Level()
    {
        var level = Level(
            "#wo",
            "w__",
            ".ww");
        ObjectBoards.AddEffect(level, 1, 2, new TileEffectData { type = TileEffectType.Ice, iceTurnsAmount = 3 });
        ObjectBoards.AddEffect(level, 1, 0, new TileEffectData { type = TileEffectType.Chain, keysAmount = 1 });
        return level;
    }

    [Fact]
    public void Tnt_on_an_empty_cell_bursts_the_tiles_around_it_whatever_their_effects_and_leaves_objects_standing()
    {
        OpenPowerUpBoard(Level());
        var blasted = new[] { TileAt(1, 2), TileAt(0, 1), TileAt(1, 0) };
        var bystander = TileAt(2, 0);
        var (wall, stopper) = (Object(0, 2), Object(2, 2));
        var moves = LevelController.MovesCount;
        var stock = Stock(PUType.TNT);

        Use(PUType.TNT, 1, 1);
        Assert.Equal(stock - 1, Stock(PUType.TNT));
        Host.RunFrames(30);
        // The fuse is still burning: nothing is gone yet.
        Assert.All(blasted, tile => Assert.False(tile.IsCollected));
        RunUntilDone(PUType.TNT);

        foreach (var tile in blasted)
        {
            Assert.True(tile.IsCollected);
            Assert.False(tile.GameObject.ActiveSelf);
            Assert.Empty(tile.Effects);
            Assert.DoesNotContain(tile, Board.Tiles);
        }
        Assert.Empty(ChainManager.RegisteredElements);
        Assert.Equal([bystander], Board.Tiles);
        Assert.Same(wall, Object(0, 2));
        Assert.Same(stopper, Object(2, 2));
        Assert.Equal(moves, LevelController.MovesCount);
        Assert.True(((PUTNTBehavior)PowerUp(PUType.TNT)).hitParticle!.AliveCount > 0);
        Assert.Equal(0, LevelEnds.Wins);
        AssertBoardSound();
    }

    [Fact]
    public void A_blast_that_clears_the_board_wins_once()
    {
        OpenPowerUpBoard("w", "_", "w");

        UseAndWait(PUType.TNT, 0, 1);
        Host.RunSeconds(1f);

        Assert.Empty(Board.Tiles);
        Assert.Equal((1, 0), (LevelEnds.Wins, LevelEnds.Losses));
    }
}
