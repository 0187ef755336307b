/*
 * Hands PUController.ApplyToElement five kinds of target that are not playable cells, once per
 * PUType value, and checks that the power-up turns them down at no cost. NotCells pairs a target's
 * name with the start of the warning, and Target turns that name into an object once the board
 * stands. The setup drill must finish before stock and counts are read, because it changes the
 * board the refusal is measured against.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.PowerUps;

/// <summary>What a power-up is handed when it is not a cell of the board: the picking never does so, code might.</summary>
public sealed class TargetTests : PowerUpTest
{
    public static TheoryData<PUType, string, string> NotCells()
    {
        var data = new TheoryData<PUType, string, string>();
        foreach (var type in Enum.GetValues<PUType>())
        {
            // The expected lines stop at the semicolon; the test's last assert appends the shared
            // ending.
            data.Add(type, "nothing", $"{type} was applied to nothing;");
            data.Add(type, "another clickable", $"{type} was applied to a Stranger;");
            data.Add(type, "a cell off the board", $"{type} was applied to cell (5, 0), which is off the board or a hole;");
            data.Add(type, "a hole", $"{type} was applied to cell (1, 0), which is off the board or a hole;");
            data.Add(type, "a drilled cell", $"{type} was applied to cell (1, 1), which is off the board or a hole;");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(NotCells))]
    public void A_power_up_handed_something_that_is_no_cell_of_the_board_refuses_it_with_a_line_and_spends_nothing(PUType type, string target, string line)
    {
        // (1, 1) is drilled before the power-up is tried; (1, 0) is a hole.
        OpenPowerUpBoard("w_w", "w.w");
        UseAndWait(PUType.Drill, 1, 1);
        Assert.False(Board.PlatformsGrid.Has(1, 1));
        // Read after the setup drill, so that for PUType.Drill the setup's own use does not count
        // as a spent one.
        var stock = Stock(type);
        var (tiles, platforms) = (Board.Tiles.Count, Board.Platforms.Count);
        ExpectLog("[Power Ups]: " + line);
        Assert.True(PUController.SelectPowerUp(type));

        PUController.ApplyToElement(Target(target), default);

        Assert.Null(PUController.SelectedPU);
        Assert.False(PowerUp(type).IsBusy);
        Assert.Equal(stock, Stock(type));
        Assert.Equal((tiles, platforms), (Board.Tiles.Count, Board.Platforms.Count));
        // The full sentence must be logged as a warning, where ExpectLog was given only its first
        // part.
        Assert.True(Host.Logs.Contains(line + " it is not a cell of the board, so nothing is spent.", LogLevel.Warning));
    }

    /// <summary>
    /// The names must match those in NotCells. The default arm serves "a drilled cell": the
    /// platform has left the grid but is still found under the level's transform, perhaps inactive,
    /// hence includeInactive.
    /// </summary>
    private IClickableObject? Target(string target) => target switch
    {
        "nothing" => null,
        "another clickable" => new Stranger(),
        "a cell off the board" => StrayPlatform(new Vector2Int(5, 0)),
        "a hole" => StrayPlatform(new Vector2Int(1, 0)),
        _ => Board.LevelTransform.GameObject.GetComponentsInChildren<PlatformBehavior>(includeInactive: true).Single(platform => platform.Position == new Vector2Int(1, 1)),
    };

    /// <summary>
    /// Builds a platform that knows its cell but hangs under its own object and is not put in the
    /// board's grid, so only its position can give it away.
    /// </summary>
    private static PlatformBehavior StrayPlatform(Vector2Int cell)
    {
        var platform = GameTemplates.Platform(new GameObject("Stray").Transform).GetComponent<PlatformBehavior>()!;
        platform.Init(cell);
        return platform;
    }

    private sealed class Stranger : IClickableObject
    {
        public void OnObjectClicked()
        {
        }
    }
}
