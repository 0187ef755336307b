using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class RotatorCarryTests : BoardTest
{
    public static TheoryData<string, char, bool, bool> Carried => new()
    {
        // case, object above the double rotator, runner taken off the board, object still there afterwards
        { "stopper stops the runner at its new cell", 'o', false, true },
        { "shredder destroys the runner at its new cell", 's', true, true },
        { "bomb explodes at its new cell", 'b', true, false },
    };

    [Theory]
    [MemberData(nameof(Carried))]
    public void A_carried_object_acts_from_the_cell_it_was_set_down_in(string name, char symbol, bool runnerGone, bool objectStays)
    {
        // The runner at (0,1) points DownRight into (1,0); before the turn a tile stands there.
        OpenBoard(ObjectBoards.Level("." + symbol, "cD", ".w"));
        var placed = Object(1, 2)!;
        var swapped = Tile(1, 0)!;
        var runner = Tile(0, 1)!;

        Click(1, 1);
        Host.RunFrames(FRAMES_PER_TURN + 2);

        Assert.Same(placed, Object(1, 0));
        Assert.Equal(new Vector2Int(1, 0), placed.Position);
        Assert.Null(Object(1, 2));
        Assert.Same(swapped, Tile(1, 2));

        Click(0, 1);
        RunUntilStill();

        Assert.True(runnerGone == runner.IsCollected, name);
        if (!runnerGone) Assert.Same(runner, Tile(1, 0));
        Assert.Equal(objectStays, Object(1, 0) != null);
        Assert.Same(swapped, Tile(1, 2));
        Assert.Equal(18, LevelController.MovesCount);
    }

    [Fact]
    public void A_carried_key_is_collected_where_it_was_set_down()
    {
        // The key swaps with the tile below the rotator; the runner from (0,1) then crosses it at (1,0) and leaves.
        OpenBoard(ObjectBoards.Level(".k", "cD", ".w"));
        var runner = Tile(0, 1)!;

        Click(1, 1);
        Host.RunFrames(FRAMES_PER_TURN + 2);
        Click(0, 1);
        RunUntilStill();

        Assert.True(runner.IsCollected);
        Assert.Empty(Board.Interactables.FindAll(static o => o is KeyInteractableObjectBehavior));
    }
}
