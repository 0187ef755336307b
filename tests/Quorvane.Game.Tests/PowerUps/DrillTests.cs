/*
 * Checks that drilling an empty platform turns its cell into a hole through which a sliding tile
 * leaves the board. The helpers of PowerUpTest open a board and use the drill on a cell, then a
 * tile is tapped and the grids, the tile list and the win count are read. One test compares a
 * drilled board with an untouched one, the other follows a single use from the tap to the end of
 * its animation.
 */
using Quorvane.Engine;
using Quorvane.Tests.LevelSystem;

namespace Quorvane.Tests.PowerUps;

public sealed class DrillTests : PowerUpTest
{
    [Theory]
    [InlineData("drilled", true)]
    [InlineData("left whole", false)]
    public void A_drilled_cell_in_the_middle_of_the_board_is_an_exit_a_later_tile_leaves_through(string cell, bool drilled)
    {
        // The tile at the bottom points up at the empty cell, with a wall beyond it.
        OpenPowerUpBoard("#", "_", "w");
        // Rows are written top first, so the tile is at y = 0, the platform at y = 1 and the wall
        // at y = 2. Both references are taken before the drill runs, because afterwards the grids
        // no longer lead to them.
        var platform = PlatformAt(0, 1);
        var tile = TileAt(0, 0);
        if (drilled) UseAndWait(PUType.Drill, 0, 1);

        Click(0, 0);
        RunUntilStill();

        Assert.Equal(drilled, tile.IsCollected);
        Assert.Equal(drilled ? null : tile, Tile(0, 0));
        Assert.Equal(!drilled, Board.PlatformsGrid.Has(0, 1));
        Assert.Equal(!drilled, Board.Platforms.Contains(platform));
        Assert.Equal(!drilled, platform.GameObject.ActiveSelf);
        Assert.Equal((drilled ? 1 : 0, 0), (LevelEnds.Wins, LevelEnds.Losses));
        // The tap costs one move in both cases, even when the tile ends where it started.
        Assert.True(LevelController.MovesCount == Board.LevelData.moves - 1, cell);
    }

    [Fact]
    public void The_exit_opens_at_the_tap_while_the_platform_crumbles_only_when_the_drill_is_through()
    {
        OpenPowerUpBoard("#", "_", "w", "w");
        var platform = PlatformAt(0, 2);
        var drill = (PUDrillBehavior)PowerUp(PUType.Drill);
        var chips = drill.drillAnimationBehavior!.drillingParticleSystem!;

        Use(PUType.Drill, 0, 2);
        Assert.False(Board.PlatformsGrid.Has(0, 2));
        Assert.True(platform.GameObject.ActiveSelf);
        // The platform takes no more taps: a tap there finds nothing to touch.
        var touched = 0;
        RaycastController.OnObjectTouched += () => touched++;
        TapCell(0, 1);
        Host.TapWorldPoint(platform.Transform.Position + new System.Numerics.Vector3(0f, BoardLook.PLATFORM_HEIGHT / 2f, 0f));
        Assert.Equal(1, touched);
        Host.RunFrames(30);
        Assert.True(chips.GameObject.ActiveSelf && chips.AliveCount > 0, "chips fly while the bit bores");
        Assert.True(drill.IsBusy);

        RunUntilDone(PUType.Drill);
        Assert.False(platform.GameObject.ActiveSelf);
        Assert.False(chips.GameObject.ActiveSelf);
        Assert.True(drill.hitParticle!.AliveCount > 0);
        RunUntilStill();
        Assert.Null(Tile(0, 1));
        // Two tiles were on the board: the tapped one at (0, 1) has left through the hole, the one
        // at (0, 0) stays.
        Assert.Single(Board.Tiles);
        AssertBoardSound();
    }
}
