using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class TileTripTests
{
    private const int FORWARD = PlayFixture.FRAMES_PER_FORWARD_STEP;
    private const int RETURN = PlayFixture.FRAMES_PER_RETURN_STEP;

    [Fact]
    public void Leaving_tile_slides_a_cell_every_forward_step_then_falls_and_goes()
    {
        // Two pass-through cells above the tile, then the edge.
        using var play = new PlayFixture(BoardFixture.Level("0", "0", "w"));
        var tile = play.Tile(0, 0);
        var collected = 0;
        tile.Collected += () => collected++;

        play.Tap(0, 0);

        Assert.True(tile.IsMoving);
        Assert.False(play.Board.TilesGrid.Has(0, 0));
        Assert.Equal(19, LevelController.MovesCount);
        for (var row = 1; row <= 3; row++)
        {
            play.Host.RunFrames(FORWARD - 1);
            Assert.False(play.IsAt(tile, 0, row), $"at row {row} early");
            play.Host.RunFrames(1);
            Assert.True(play.IsAt(tile, 0, row), $"not at row {row} on time");
        }

        Assert.False(tile.IsMoving);
        Assert.Empty(play.Board.Tiles);
        Assert.Equal(1, GameController.GameCompleteCalls);
        tile.OnTileCollected();
        Assert.Equal(1, collected);

        play.Host.RunSeconds(2.05f);
        Assert.False(GameObject.IsAlive(tile.GameObject));
    }

    [Fact]
    public void Blocked_tile_goes_out_and_comes_back_in_one_return_step_more_with_taps_off_all_the_way()
    {
        // A wall three cells up stops a trip of k = 2 cells.
        using var play = new PlayFixture(BoardFixture.Level("#", "0", "0", "w"));
        var tile = play.Tile(0, 0);
        var inputBackOn = 0;
        RaycastController.OnInputActivated += () => inputBackOn++;

        play.Tap(0, 0);

        Assert.Equal(19, LevelController.MovesCount);
        Assert.Same(tile, play.Tile(0, 0));
        play.Host.RunFrames(FORWARD);
        Assert.True(play.IsAt(tile, 0, 1));
        play.Host.RunFrames(FORWARD);
        Assert.True(play.IsAt(tile, 0, 2));

        // The first return step stands still on the far cell.
        play.Host.RunFrames(RETURN);
        Assert.True(play.IsAt(tile, 0, 2));
        play.Host.RunFrames(RETURN);
        Assert.True(play.IsAt(tile, 0, 1));
        play.Host.RunFrames(RETURN - 1);
        Assert.False(play.IsAt(tile, 0, 0));
        Assert.True(tile.IsMoving);
        Assert.False(RaycastController.IsActive);
        Assert.Equal(0, inputBackOn);

        play.Host.RunFrames(1);
        Assert.True(play.IsAt(tile, 0, 0));
        Assert.False(tile.IsMoving);
        Assert.True(RaycastController.IsActive);
        Assert.Equal(1, inputBackOn);
        Assert.Same(tile, play.Tile(0, 0));
    }

    [Fact]
    public void Obstacle_right_in_front_costs_a_move_and_gives_taps_back_at_once()
    {
        using var play = new PlayFixture(BoardFixture.Level("w", "w"));
        var inputBackOn = 0;
        RaycastController.OnInputActivated += () => inputBackOn++;

        play.Tap(0, 0);

        Assert.Equal(19, LevelController.MovesCount);
        Assert.False(play.Tile(0, 0).IsMoving);
        Assert.True(RaycastController.IsActive);
        Assert.Equal(1, inputBackOn);
    }

    [Fact]
    public void Tile_turned_outwards_and_blocked_comes_home_with_its_old_arrow()
    {
        // The cell above turns tiles DownRight, straight into a wall.
        using var play = new PlayFixture(BoardFixture.Level("2.", "w#"));
        var tile = play.Tile(0, 0);

        play.Tap(0, 0);
        play.Host.RunFrames(FORWARD);
        Assert.Equal(Direction.DownRight, tile.Direction);
        play.RunUntilStill();

        Assert.Equal(Direction.Up, tile.Direction);
        Assert.True(play.IsAt(tile, 0, 0));
    }

    [Fact]
    public void Tile_heading_for_a_stop_reserves_it_and_settles_there()
    {
        // The tile below travels to the stopper; the tile on top would step down onto it.
        using var play = new PlayFixture(BoardFixture.Level("x", "o", "0", "w"));
        var traveller = play.Tile(0, 0);
        var other = play.Tile(0, 3);
        var heard = ListeningEffect.AddTo(other);
        var stop = play.Board.PlatformsGrid.Get(0, 2)!;

        play.Tap(0, 0);

        Assert.True(stop.IsBusy);
        Assert.False(play.Board.TilesGrid.Has(0, 0));
        play.Host.RunFrames(FORWARD);
        Assert.Equal(new Vector2Int(0, 2), traveller.MatrixPosition);

        play.Tap(0, 3);
        Assert.Equal("started Busy (0, 3)", heard.Heard[^1]);
        Assert.False(other.IsMoving);
        Assert.Equal(19, LevelController.MovesCount);

        play.RunUntilStill();
        Assert.True(play.IsAt(traveller, 0, 2));
        Assert.Same(traveller, play.Tile(0, 2));
        Assert.False(stop.IsBusy);
    }

    [Fact]
    public void Tile_taken_by_the_object_it_stops_on_is_not_put_back_on_the_board()
    {
        using var play = new PlayFixture(BoardFixture.Level("s", "w", "w"));
        var tile = play.Tile(0, 1);

        play.Tap(0, 1);
        play.RunUntilStill();

        Assert.True(tile.IsCollected);
        Assert.False(play.Board.TilesGrid.Has(0, 2));
        Assert.DoesNotContain(tile, play.Board.Tiles);
        Assert.False(play.Board.PlatformsGrid.Get(0, 2)!.IsBusy);
    }

    [Fact]
    public void Tile_behind_a_leaving_one_may_follow_it_at_once_and_the_level_ends_once()
    {
        using var play = new PlayFixture(BoardFixture.Level("w", "w"));

        play.Tap(0, 1);
        play.Host.RunFrames(10);
        play.Tap(0, 0);

        Assert.Equal(18, LevelController.MovesCount);
        play.RunUntilStill();
        Assert.Empty(play.Board.Tiles);
        Assert.Equal(1, GameController.GameCompleteCalls);
        Assert.Equal(0, GameController.GameOverCalls);
    }

    [Fact]
    public void Every_tile_hears_every_tap_before_it_is_counted_and_leaving_disables_the_effects()
    {
        using var play = new PlayFixture(BoardFixture.Level("w.", "#x"));
        var mover = play.Tile(1, 0);
        var bystander = ListeningEffect.AddTo(play.Tile(0, 1));
        var own = ListeningEffect.AddTo(mover);

        play.Tap(1, 0);
        play.RunUntilStill();

        // The collected tile is still listed when the board hears of it, so it hears of itself too.
        Assert.Equal(["started Allowed (1, 0)", "collected", "collected (1, 0)", "disabled"], own.Heard);
        Assert.Equal(["started Allowed (1, 0)", "collected (1, 0)"], bystander.Heard);
        Assert.Empty(mover.Effects);
    }
}
