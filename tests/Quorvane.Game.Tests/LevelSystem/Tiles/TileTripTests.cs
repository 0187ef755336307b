using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class TileTripTests : BoardTest
{
    private const int FORWARD = FRAMES_PER_STEP;
    private const int RETURN = FRAMES_PER_RETURN_STEP;

    [Fact]
    public void Leaving_tile_slides_a_cell_every_forward_step_then_falls_and_goes()
    {
        // Two pass-through cells above the tile, then the edge.
        OpenPlainBoard(BoardFixture.Level("0", "0", "w"));
        var tile = TileAt(0, 0);
        var collected = 0;
        tile.Collected += () => collected++;

        // Counting the frame that takes the click as the trip's first, the tile is on row k at frame k × FORWARD.
        ClickInFrame(0, 0);
        var frame = 1;

        Assert.True(tile.IsMoving);
        Assert.False(IsAt(tile, 0, 0), "the click's own frame drew the tile at home");
        Assert.False(Board.TilesGrid.Has(0, 0));
        Assert.Equal(19, LevelController.MovesCount);
        for (var row = 1; row <= 3; row++)
        {
            Host.RunFrames(row * FORWARD - 1 - frame);
            Assert.False(IsAt(tile, 0, row), $"at row {row} early");
            Host.RunFrames(1);
            frame = row * FORWARD;
            Assert.True(IsAt(tile, 0, row), $"not at row {row} on time");
        }

        // The trip's end comes with the frame that would start the next step.
        Host.RunFrames(1);
        Assert.False(tile.IsMoving);
        Assert.Empty(Board.Tiles);
        Assert.Equal(1, LevelEnds.Wins);
        tile.OnTileCollected();
        Assert.Equal(1, collected);

        Host.RunSeconds(2.05f);
        Assert.False(GameObject.IsAlive(tile.GameObject));
    }

    [Fact]
    public void Blocked_tile_goes_out_and_comes_back_in_one_return_step_more_with_taps_off_all_the_way()
    {
        // A wall three cells up stops a trip of k = 2 cells.
        OpenPlainBoard(BoardFixture.Level("#", "0", "0", "w"));
        var tile = TileAt(0, 0);
        var inputBackOn = 0;
        RaycastController.OnInputActivated += () => inputBackOn++;

        ClickInFrame(0, 0);

        Assert.Equal(19, LevelController.MovesCount);
        Assert.Same(tile, TileAt(0, 0));
        Host.RunFrames(FORWARD - 1);
        Assert.True(IsAt(tile, 0, 1));
        Host.RunFrames(FORWARD);
        Assert.True(IsAt(tile, 0, 2));

        // The first return step stands still on the far cell.
        Host.RunFrames(RETURN);
        Assert.True(IsAt(tile, 0, 2));
        Host.RunFrames(RETURN);
        Assert.True(IsAt(tile, 0, 1));
        Host.RunFrames(RETURN - 1);
        Assert.False(IsAt(tile, 0, 0));
        Assert.True(tile.IsMoving);
        Assert.False(RaycastController.IsActive);
        Assert.Equal(0, inputBackOn);

        Host.RunFrames(1);
        Assert.True(IsAt(tile, 0, 0));
        Host.RunFrames(1);
        Assert.False(tile.IsMoving);
        Assert.True(RaycastController.IsActive);
        Assert.Equal(1, inputBackOn);
        Assert.Same(tile, TileAt(0, 0));
    }

    [Fact]
    public void Forward_and_return_steps_cover_their_cell_at_an_even_pace()
    {
        // One cell out to the wall and back.
        OpenPlainBoard(BoardFixture.Level("#", "0", "w"));
        var tile = TileAt(0, 0);
        var home = Board.GetPosition(new Vector2Int(0, 0));
        var far = Board.GetPosition(new Vector2Int(0, 1));

        // The click's own frame is the first of the step.
        ClickInFrame(0, 0);
        Assert.Equal(1f / FORWARD, Share(tile, home, far), 3);
        Host.RunFrames(FORWARD / 4 - 1);
        for (var quarter = 1; quarter <= 4; quarter++)
        {
            Assert.Equal(quarter / 4f, Share(tile, home, far), 3);
            if (quarter < 4) Host.RunFrames(FORWARD / 4);
        }
        // The first return step stands still on the far cell; the next one's first frame already moves.
        Host.RunFrames(RETURN);
        Assert.Equal(0f, Share(tile, far, home), 3);
        Host.RunFrames(1);
        Assert.Equal(1f / RETURN, Share(tile, far, home), 3);
        Host.RunFrames(RETURN / 3 - 1);
        for (var third = 1; third <= 3; third++)
        {
            Assert.Equal(third / 3f, Share(tile, far, home), 3);
            if (third < 3) Host.RunFrames(RETURN / 3);
        }
    }

    [Fact]
    public void Obstacle_right_in_front_costs_a_move_and_gives_taps_back_at_once()
    {
        OpenPlainBoard(BoardFixture.Level("w", "w"));
        var inputBackOn = 0;
        RaycastController.OnInputActivated += () => inputBackOn++;

        Click(0, 0);

        Assert.Equal(19, LevelController.MovesCount);
        Assert.False(TileAt(0, 0).IsMoving);
        Assert.True(RaycastController.IsActive);
        Assert.Equal(1, inputBackOn);
    }

    [Fact]
    public void Tile_turned_outwards_and_blocked_comes_home_with_its_old_arrow()
    {
        // The cell above turns tiles DownRight, straight into a wall.
        OpenPlainBoard(BoardFixture.Level("2.", "w#"));
        var tile = TileAt(0, 0);

        Click(0, 0);
        Host.RunFrames(FORWARD);
        Assert.Equal(Direction.DownRight, tile.Direction);
        RunUntilStill();

        Assert.Equal(Direction.Up, tile.Direction);
        Assert.True(IsAt(tile, 0, 0));
    }

    [Fact]
    public void Tile_heading_for_a_stop_reserves_it_and_settles_there()
    {
        // The tile below travels to the stopper; the tile on top would step down onto it.
        OpenPlainBoard(BoardFixture.Level("x", "o", "0", "w"));
        var traveller = TileAt(0, 0);
        var other = TileAt(0, 3);
        var heard = ListeningEffect.AddTo(other);
        var stop = Board.PlatformsGrid.Get(0, 2)!;

        Click(0, 0);

        Assert.True(stop.IsBusy);
        Assert.False(Board.TilesGrid.Has(0, 0));
        Host.RunFrames(FORWARD);
        Assert.Equal(new Vector2Int(0, 2), traveller.MatrixPosition);

        Click(0, 3);
        Assert.Equal("started Busy (0, 3)", heard.Heard[^1]);
        Assert.False(other.IsMoving);
        Assert.Equal(19, LevelController.MovesCount);

        RunUntilStill();
        Assert.True(IsAt(traveller, 0, 2));
        Assert.Same(traveller, TileAt(0, 2));
        Assert.False(stop.IsBusy);
    }

    [Fact]
    public void Tile_taken_by_the_object_it_stops_on_is_not_put_back_on_the_board()
    {
        OpenPlainBoard(BoardFixture.Level("s", "w", "w"));
        var tile = TileAt(0, 1);

        Click(0, 1);
        RunUntilStill();

        Assert.True(tile.IsCollected);
        Assert.False(Board.TilesGrid.Has(0, 2));
        Assert.DoesNotContain(tile, Board.Tiles);
        Assert.False(Board.PlatformsGrid.Get(0, 2)!.IsBusy);
    }

    public static TheoryData<string, string[], int> TripsCutByDestruction => new()
    {
        // name, rows, row of the tapped tile in column 0
        { "heading for a stop", ["o", "0", "w"], 0 },
        { "bouncing", ["#", "0", "w", "w"], 1 },
    };

    /// <summary>A tile's trip stops with its object, so what the trip held must be given back then.</summary>
    [Theory]
    [MemberData(nameof(TripsCutByDestruction))]
    public void Tile_destroyed_mid_trip_frees_its_stop_cell_and_gives_taps_back(string name, string[] rows, int row)
    {
        OpenPlainBoard(BoardFixture.Level(rows));
        var tile = TileAt(0, row);

        Click(0, row);
        Host.RunFrames(10);
        LevelController.OnTileDestructed(tile);
        GameObject.Destroy(tile.GameObject);
        Host.RunFrames(300);

        foreach (var platform in Board.Platforms) Assert.False(platform.IsBusy, $"{name}: {platform.GameObject.Name} still busy");
        Assert.True(RaycastController.IsActive, name);
    }

    [Fact]
    public void Bouncing_tile_blown_up_by_a_bomb_next_to_its_start_cell_gives_taps_back()
    {
        // The lower tile bounces off the wall; the upper one steps on the bomb beside the bouncer's start cell.
        // A tile out of the blast's reach keeps the level going, so only the trip could keep taps off.
        OpenBoard(ObjectBoards.Level("x.w", "b..", "x..", "3..", "#.."));
        var bouncer = TileAt(0, 2);

        Click(0, 2);
        Click(0, 4);
        Host.RunFrames(300);

        Assert.False(bouncer.GameObject.ActiveSelf);
        Assert.NotNull(Tile(2, 4));
        Assert.True(RaycastController.IsActive);
    }

    [Fact]
    public void Bouncing_tile_destroyed_after_the_level_was_lost_leaves_taps_off()
    {
        var level = BoardFixture.Level("#", "0", "0", "w");
        level.moves = 1;
        OpenPlainBoard(level);
        var tile = TileAt(0, 0);

        Click(0, 0);
        Host.RunFrames(2 * FORWARD + RETURN / 2);
        Assert.Equal(1, LevelEnds.Losses);
        LevelController.OnTileDestructed(tile);
        GameObject.Destroy(tile.GameObject);
        Host.RunFrames(300);

        Assert.False(RaycastController.IsActive);
    }

    [Fact]
    public void Tile_taken_off_the_board_on_its_way_to_a_stop_is_not_put_back_when_it_arrives()
    {
        OpenPlainBoard(BoardFixture.Level("o", "0", "w", "w"));
        var tile = TileAt(0, 1);

        Click(0, 1);
        Host.RunFrames(10);
        LevelController.OnTileDestructed(tile);
        Host.RunFrames(200);

        Assert.False(Board.TilesGrid.Has(0, 3));
        Assert.DoesNotContain(tile, Board.Tiles);
        Assert.False(Board.PlatformsGrid.Get(0, 3)!.IsBusy);
    }

    [Fact]
    public void Tile_behind_a_leaving_one_may_follow_it_at_once_and_the_level_ends_once()
    {
        OpenPlainBoard(BoardFixture.Level("w", "w"));

        Click(0, 1);
        Host.RunFrames(10);
        Click(0, 0);

        Assert.Equal(18, LevelController.MovesCount);
        RunUntilStill();
        Assert.Empty(Board.Tiles);
        Assert.Equal(1, LevelEnds.Wins);
        Assert.Equal(0, LevelEnds.Losses);
    }

    [Fact]
    public void Every_tile_hears_every_tap_before_it_is_counted_and_leaving_disables_the_effects()
    {
        OpenPlainBoard(BoardFixture.Level("w.", "#x"));
        var mover = TileAt(1, 0);
        var bystander = ListeningEffect.AddTo(TileAt(0, 1));
        var own = ListeningEffect.AddTo(mover);

        Click(1, 0);
        RunUntilStill();

        // The collected tile is still listed when the board hears of it, so it hears of itself too.
        Assert.Equal(["started Allowed (1, 0)", "collected", "collected (1, 0)", "disabled"], own.Heard);
        Assert.Equal(["started Allowed (1, 0)", "collected (1, 0)"], bystander.Heard);
        Assert.Empty(mover.Effects);
    }

    private static float Share(LevelTileBehavior tile, Vector3 from, Vector3 to) =>
        Vector3.Distance(tile.Transform.LocalPosition, from) / Vector3.Distance(to, from);
}
