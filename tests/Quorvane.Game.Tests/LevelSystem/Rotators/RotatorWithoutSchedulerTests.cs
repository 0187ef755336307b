using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.LevelSystem;

/// <summary>
/// A rotator on a host that never ran the start-up, so no tween scheduler exists (as a tool that
/// builds a board on its own might): the turn cannot be animated and happens at once.
/// </summary>
public sealed class RotatorWithoutSchedulerTests
{
    [Fact]
    public void Without_a_tween_scheduler_the_turn_happens_at_once()
    {
        using var host = new HeadlessHost();
        var database = GameTest.GameKinds();
        database.levels = [ObjectBoards.Level(".", "D", "w")];
        var controller = new GameObject("Level Controller").AddComponent<LevelController>();
        controller.visualsData = GameTemplates.CreateVisualsData();
        controller.Init(database);
        var board = LevelController.LevelRepresentation!;
        var tile = board.TilesGrid.Get(0, 0)!;

        LevelController.OnObjectClicked(new Vector2Int(0, 1));

        var rotator = (RotatorInteractableObjectBehavior)board.InteractablesGrid.Get(0, 1)!;
        Assert.False(rotator.IsBusy);
        Assert.Same(tile, board.TilesGrid.Get(0, 2));
        Assert.Equal(19, LevelController.MovesCount);
        Assert.True(host.Logs.Contains("[Tween]: The scheduler is not initialised; the tween was not started.", LogLevel.Error));
    }
}
