using Quorvane.Engine;
using Quorvane.Tests.LevelSystem;

namespace Quorvane.Tests.PowerUps;

/// <summary>
/// Power-ups striking while the board is in motion: tiles cut short mid-trip, an exit drilled under a
/// travelling tile, a rotator turning. Afterwards the grids agree with the tiles, the board takes taps
/// again, and the level's end, if it came, was reported once.
/// </summary>
public sealed class BoardSoundnessTests : PowerUpTest
{
    // The runner at (0, 0) points up two empty cells into a wall: a bounce whose outward half takes
    // 1.2 s, and it stays registered at (0, 0) all the while. (1, 0) is the empty cell beside it where
    // TNT goes. "others" adds a tile out of the blast at (1, 2).
    private static LevelData Bounce(bool others, int moves)
    {
        var level = Level("#.", others ? "_w" : "_.", "_.", "w_");
        level.moves = moves;
        return level;
    }

    public static TheoryData<PUType, bool, int, int, int> CutShort => new()
    {
        // the power-up, another tile on the board, moves, wins, losses
        { PUType.TNT, true, 5, 0, 0 },
        { PUType.TNT, false, 1, 1, 0 },
        { PUType.TNT, true, 1, 0, 1 },
        { PUType.Hammer, true, 5, 0, 0 },
        { PUType.Hammer, false, 1, 1, 0 },
        { PUType.Hammer, true, 1, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(CutShort))]
    public void A_tile_destroyed_in_the_middle_of_a_bounce_gives_the_board_back_and_the_level_ends_once_if_it_must(PUType type, bool others, int moves, int wins, int losses)
    {
        OpenPowerUpBoard(Bounce(others, moves));
        var runner = TileAt(0, 0);
        if (type == PUType.TNT) Use(PUType.TNT, 1, 0);

        Click(0, 0);
        Assert.False(RaycastController.IsActive);
        // Taps are off for the bounce, so the hammer comes in through the controller, as a guided tutorial may.
        if (type == PUType.Hammer)
        {
            Host.RunFrames(20);
            Assert.True(PUController.SelectPowerUp(PUType.Hammer));
            PUController.ApplyToElement(PlatformAt(0, 0), default);
        }
        RunUntilDone(type);

        Assert.True(runner.IsCollected && !runner.IsMoving);
        Assert.False(runner.GameObject.ActiveSelf);
        Assert.Null(Tile(0, 0));
        Assert.Equal(moves - 1, LevelController.MovesCount);
        Assert.Equal((wins, losses), (LevelEnds.Wins, LevelEnds.Losses));
        Host.RunSeconds(2f);
        Assert.Equal((wins, losses), (LevelEnds.Wins, LevelEnds.Losses));
        AssertBoardSound();
        if (wins + losses > 0) return;
        Assert.True(RaycastController.IsActive);
        var other = TileAt(1, 2);
        TapCell(1, 2);
        Assert.True(other.IsMoving);
    }

    [Fact]
    public void A_tile_on_its_way_to_rest_beside_the_blast_is_out_of_its_reach_and_lands()
    {
        // The runner slides up from (1, 0) to the stopper at (1, 2), past the TNT's neighbour (1, 1).
        OpenPowerUpBoard("_o", "__", "#w");
        Use(PUType.TNT, 0, 1);
        Host.RunFrames(20);

        Click(1, 0);
        RunUntilDone(PUType.TNT);
        RunUntilStill();

        var runner = TileAt(1, 2);
        Assert.False(runner.IsCollected);
        Assert.False(PlatformAt(1, 2).IsBusy);
        AssertBoardSound();
    }

    public static TheoryData<string, bool> TravellingOver => new()
    {
        { "to the stopper beyond it", true },
        { "off the board beyond it", false },
    };

    [Theory]
    [MemberData(nameof(TravellingOver))]
    public void A_drill_through_a_cell_a_tile_is_crossing_lets_that_trip_run_its_course_and_later_tiles_leave_there(string trip, bool stopper)
    {
        OpenPowerUpBoard(stopper ? "o" : "_", "_", "_", "w", "w");
        var runner = TileAt(0, 1);

        Click(0, 1);
        Host.RunFrames(10);
        UseAndWait(PUType.Drill, 0, 3);
        RunUntilStill();

        Assert.Equal(!stopper, runner.IsCollected);
        if (stopper) Assert.Same(runner, Tile(0, 4));
        AssertBoardSound();
        var follower = TileAt(0, 0);
        Click(0, 0);
        RunUntilStill();
        Assert.True(follower.IsCollected, $"a tile sent {trip} then up the column leaves at the hole");
        Assert.Equal(stopper ? (0, 0) : (1, 0), (LevelEnds.Wins, LevelEnds.Losses));
    }

    [Fact]
    public void A_rotators_ring_refuses_the_drill_idle_or_turning_and_a_carried_tile_is_out_of_the_hammers_reach()
    {
        // A double rotator at (0, 1) pointing up turns the tile at (0, 2) and the empty cell (0, 0).
        OpenPowerUpBoard("ww", "D_", "__");
        var carried = TileAt(0, 2);

        Use(PUType.Drill, 0, 0);
        Click(0, 1);
        Host.RunFrames(5);
        Use(PUType.Hammer, 0, 2);
        Use(PUType.Drill, 0, 2);
        RunUntilStill();
        Host.RunSeconds(1f);

        Assert.Equal((3, 2), (Stock(PUType.Hammer), Stock(PUType.Drill)));
        Assert.Same(carried, Tile(0, 0));
        Assert.Equal(6, Board.Platforms.Count);
        AssertBoardSound();
    }

    [Fact]
    public void A_blast_while_a_rotator_turns_spares_what_it_carries_and_takes_what_rests()
    {
        // TNT at (1, 1) reaches the rotator's ring cell (0, 2) and the tile resting at (1, 2).
        OpenPowerUpBoard("ww", "D_", "__");
        var (carried, resting) = (TileAt(0, 2), TileAt(1, 2));

        Use(PUType.TNT, 1, 1);
        Host.RunSeconds(0.7f);
        Click(0, 1);
        RunUntilDone(PUType.TNT);
        Assert.True(resting.IsCollected);
        Assert.False(carried.IsCollected);
        Host.RunSeconds(1f);

        Assert.Same(carried, Tile(0, 0));
        Assert.Equal([carried], Board.Tiles);
        AssertBoardSound();
    }
}
