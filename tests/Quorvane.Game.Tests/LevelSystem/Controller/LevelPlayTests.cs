using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class LevelPlayTests : BoardTest
{
    public static TheoryData<int> ShippedLevels => new() { 0, 7, 19 };

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Shipped_level_is_won_by_tapping_the_solution(int index)
    {
        var content = LevelToolCommands.FindContentFolder(AppContext.BaseDirectory)!;
        var level = LevelFileLoader.Load(content).Levels[index];
        OpenPlainBoard(level);
        var solution = WinningLine.ForCurrentLevel();

        foreach (var cell in solution.Taps)
        {
            Click(cell.X, cell.Y);
            RunUntilStill();
        }

        Assert.Empty(Board.Tiles);
        Assert.Equal(level.moves - solution.Taps.Count, LevelController.MovesCount);
        Assert.Equal((1, 0), (LevelEnds.Wins, LevelEnds.Losses));
    }

    [Fact]
    public void Last_move_spent_on_a_bounce_loses_when_the_outward_half_ends()
    {
        var level = BoardFixture.Level("#", "0", "w");
        level.moves = 1;
        OpenPlainBoard(level);
        var tile = TileAt(0, 0);

        Click(0, 0);
        Host.RunFrames(FRAMES_PER_STEP - 1);
        Assert.Equal(0, LevelEnds.Losses);
        Host.RunFrames(1);

        Assert.Equal(1, LevelEnds.Losses);
        Assert.True(LevelEnds.LastLossAllowsRevive);
        Assert.Equal(0.5f, LevelEnds.LastLossDelay);
        Assert.True(tile.IsMoving);
        RunUntilStill();
        Assert.Equal((0, 1), (LevelEnds.Wins, LevelEnds.Losses));
    }

    [Fact]
    public void Last_move_sending_the_last_tile_off_wins_when_its_trip_ends()
    {
        var level = BoardFixture.Level("0", "w");
        level.moves = 1;
        OpenPlainBoard(level);

        Click(0, 0);
        Assert.Equal(0, LevelController.MovesCount);
        Assert.Equal(0, LevelEnds.Wins);
        RunUntilStill();

        Assert.Equal((1, 0), (LevelEnds.Wins, LevelEnds.Losses));
    }

    public static TheoryData<char, int, int> LastMoveWhileAnotherTravelsToAStop => new()
    {
        // stop cell kind, level complete calls, game over calls
        { 'o', 0, 1 },
        { 's', 1, 0 },
    };

    /// <summary>
    /// The leaving tile takes the last move and ends its trip while the other still travels, so its
    /// own check is skipped; the level must still end when the traveller comes to rest.
    /// </summary>
    [Theory]
    [MemberData(nameof(LastMoveWhileAnotherTravelsToAStop))]
    public void Level_ends_when_the_traveller_arrives_after_a_leaving_tile_took_the_last_move(char stop, int complete, int over)
    {
        var level = BoardFixture.Level(stop + "w", "0.", "w.");
        level.moves = 2;
        OpenPlainBoard(level);

        Click(0, 0);
        Click(1, 2);
        Host.RunFrames(FRAMES_PER_STEP);
        Assert.Equal(0, LevelEnds.Wins + LevelEnds.Losses);
        RunUntilStill();

        Assert.Equal((complete, over), (LevelEnds.Wins, LevelEnds.Losses));
    }

    /// <summary>What waits at the stop cell could still empty the board, so the loss comes when the tile arrives.</summary>
    [Fact]
    public void Last_move_spent_on_a_trip_to_a_stop_loses_when_the_tile_arrives_and_only_once()
    {
        var level = BoardFixture.Level("o", "0", "w", "w");
        level.moves = 1;
        OpenPlainBoard(level);

        Click(0, 1);
        Host.RunFrames(2 * FRAMES_PER_STEP - 1);
        Assert.Equal(0, LevelEnds.Losses);
        Host.RunFrames(1);
        Assert.Equal(1, LevelEnds.Losses);
        RunUntilStill();

        Assert.Equal((0, 1), (LevelEnds.Wins, LevelEnds.Losses));
    }

    public static TheoryData<string, string[], int, int, int, int, int> LeavingTileEndsItsTripWhileAnotherTravels => new()
    {
        // name, rows, first tap (x, y), frames before the second tap, second tap (x, y); each level has 2 moves
        // The stop trip's tap takes the last move and loses at once; its arrival must not lose again.
        { "the other heads for a stop", ["w", "x", "3", "3", "o"], 0, 4, 0, 0, 3 },
        // The bounce's outward check finds a move left; the leaving tile takes it and leaves while the bounce returns.
        { "the other bounces home", ["#.", "0.", "0.", "0.", "wx"], 0, 0, 3 * FRAMES_PER_STEP + 1, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(LeavingTileEndsItsTripWhileAnotherTravels))]
    public void Level_spending_its_last_move_while_a_leaving_tile_travels_is_lost_exactly_once(string name, string[] rows, int firstX, int firstY, int frames, int secondX, int secondY)
    {
        var level = BoardFixture.Level(rows);
        level.moves = 2;
        OpenPlainBoard(level);

        Click(firstX, firstY);
        Host.RunFrames(frames);
        Click(secondX, secondY);
        RunUntilStill();

        Assert.True((0, 1) == (LevelEnds.Wins, LevelEnds.Losses), name);
    }

    [Fact]
    public void Leaving_tile_destroyed_on_its_way_out_neither_counts_again_nor_ends_the_level_again()
    {
        OpenPlainBoard(BoardFixture.Level("0", "w"));
        var tile = TileAt(0, 0);
        var collected = 0;
        tile.Collected += () => collected++;

        Click(0, 0);
        Host.RunFrames(10);
        // A destroyer that empties the board collects the tile and wins the level itself; the game then ends the level.
        tile.OnTileCollected();
        LevelController.OnTileDestructed(tile);
        GameController.GameComplete();
        LevelController.Controller!.HandleGameEnd();
        // The tile is off the list, so the trip is waited out by frames.
        Host.RunFrames(3 * FRAMES_PER_STEP);

        Assert.Equal(1, collected);
        Assert.Equal((1, 0), (LevelEnds.Wins, LevelEnds.Losses));
    }

    [Fact]
    public void A_revive_lets_the_level_end_once_more()
    {
        var level = BoardFixture.Level("#", "0", "w", "w");
        level.moves = 1;
        OpenPlainBoard(level);

        Click(0, 1);
        RunUntilStill();
        Assert.Equal(1, LevelEnds.Losses);
        GameController.Revive(false, 1);
        Click(0, 1);
        RunUntilStill();

        Assert.Equal(2, LevelEnds.Losses);
    }

    public static TheoryData<string, int, int, bool, int> Taps => new()
    {
        // name, x, y, haptic played, moves taken
        { "tappable tile", 0, 0, true, 1 },
        { "unclickable tile resting on a stopper", 0, 1, false, 0 },
        { "object without a tile", 1, 0, true, 0 },
        { "hole", 1, 2, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Tap_goes_to_the_tile_or_else_to_the_object_of_the_cell(string name, int x, int y, bool haptic, int taken)
    {
        OpenPlainBoard(BoardFixture.Level("x.", "o#", "w#"));
        // The top tile comes to rest on the stopper, sharing its cell, and is made untappable.
        Click(0, 2);
        RunUntilStill();
        ListeningEffect.AddTo(TileAt(0, 1)).clickable = false;
        var haptics = RecordingHaptics.Install();
        var start = LevelController.MovesCount;

        Click(x, y);

        Assert.True(haptic == haptics.LastWas(Haptic.HAPTIC_LIGHT), name);
        Assert.Equal(taken, start - LevelController.MovesCount);
    }

    [Fact]
    public void No_tap_is_taken_once_the_moves_are_spent_and_a_revive_sets_them_anew()
    {
        var level = BoardFixture.Level("#", "w", "w");
        level.moves = 1;
        OpenPlainBoard(level);
        var heard = ListeningEffect.AddTo(TileAt(0, 0));
        var counts = new List<int>();
        LevelController.MovesCountChanged += counts.Add;

        Click(0, 0);
        Click(0, 1);
        LevelController.ConsumeMove();
        Assert.Equal([0], counts);
        Assert.Equal(0, LevelController.MovesCount);
        Assert.False(TileAt(0, 1).IsMoving);

        // The bounce in front spent the last move at once: the scene has ended the level and turned taps off.
        Assert.Equal(1, LevelEnds.Losses);
        Assert.False(RaycastController.IsActive);
        LevelController.Controller!.OnRevived(false, 10);

        Assert.Equal(10, LevelController.MovesCount);
        Assert.Equal([0, 10], counts);
        Assert.True(RaycastController.IsActive);
        Assert.Equal(["started Blocked (0, 0)", "ended", "revived"], heard.Heard);
        Click(0, 1);
        Assert.Equal(9, LevelController.MovesCount);
    }

    [Fact]
    public void Destroyed_tile_leaves_the_board_and_the_others_hear_of_it()
    {
        OpenPlainBoard(BoardFixture.Level("w", "w"));
        var doomed = TileAt(0, 1);
        var survivor = TileAt(0, 0);
        var heard = new List<LevelTileBehavior>();
        survivor.ApplyEffect(new GameObject("effect").AddComponent<DestructionListener>().Into(heard));

        LevelController.OnTileDestructed(doomed);

        Assert.False(Board.TilesGrid.Has(0, 1));
        Assert.Equal([survivor], Board.Tiles);
        Assert.Equal([doomed], heard);
    }

    private sealed class DestructionListener : TileEffectBehavior
    {
        private List<LevelTileBehavior> heard = new();

        public DestructionListener Into(List<LevelTileBehavior> list)
        {
            heard = list;
            isActive = true;
            return this;
        }

        public override void OnDestructed(LevelTileBehavior behavior) => heard.Add(behavior);
    }
}
