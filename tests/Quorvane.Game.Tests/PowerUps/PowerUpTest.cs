using Quorvane.Engine;
using Quorvane.Testing;
using Quorvane.Tests.LevelSystem;

namespace Quorvane.Tests.PowerUps;

/// <summary>
/// A board test with the game's power-ups. Boards are <see cref="ObjectBoards"/> text plus '_' for an
/// empty platform (a cell a tile could rest on, where TNT and the drill go); they open in the game's
/// kinds and look with every power-up usable, whatever level they stand for. <see cref="Use"/> presses
/// a power-up's item as the bar does and taps the cell through the pointer.
/// </summary>
public abstract class PowerUpTest : BoardTest
{
    /// <summary>Frames a power-up's animation may take, with room to spare.</summary>
    public const int ANIMATION_FRAME_LIMIT = 180;

    public const char EMPTY = '_';

    public static LevelData Level(params string[] rows)
    {
        var level = ObjectBoards.Level(rows.Select(row => row.Replace(EMPTY, '.')).ToArray());
        for (var y = 0; y < rows.Length; y++)
        {
            var row = rows[rows.Length - 1 - y];
            for (var x = 0; x < row.Length; x++)
                if (row[x] == EMPTY) level.levelElements![y * level.size.X + x] = new LevelElementData { type = ElementType.InteractableObject, interactableObjectData = new InteractableObjectData() };
        }
        return level;
    }

    /// <summary>Opens a board written as <see cref="Level"/> text with every power-up open on it.</summary>
    public void OpenPowerUpBoard(params string[] rows) => OpenPowerUpBoard(Level(rows));

    public void OpenPowerUpBoard(LevelData level)
    {
        OpenBoard(level);
        OpenAllPowerUps();
    }

    /// <summary>Lets every power-up be used on the open board, whatever level it stands for.</summary>
    public static void OpenAllPowerUps()
    {
        foreach (var powerUp in PUController.ActivePowerUps) powerUp.Settings.requiredLevel = 0;
    }

    public static PUBehavior PowerUp(PUType type) => PUController.GetPowerUpBehavior(type) ?? throw new GameTestFailure($"No {type} is registered.");

    public static int Stock(PUType type) => PUController.GetPUAmount(type);

    public PlatformBehavior PlatformAt(int x, int y) => Board.PlatformsGrid.Get(x, y) ?? throw new GameTestFailure($"No platform at ({x}, {y}).");

    /// <summary>Presses the power-up's item and taps the cell, as a player does; fails when the press is refused.</summary>
    public void Use(PUType type, int x, int y)
    {
        if (!PUController.SelectPowerUp(type)) throw new GameTestFailure($"Selecting {type} was refused.");
        TapCell(x, y);
    }

    /// <summary>Uses the power-up on the cell and waits until its animation has played out.</summary>
    public void UseAndWait(PUType type, int x, int y)
    {
        Use(type, x, y);
        RunUntilDone(type);
    }

    public void RunUntilDone(PUType type) => RunUntil(() => !PowerUp(type).IsBusy, ANIMATION_FRAME_LIMIT, $"the {type} to finish");

    /// <summary>
    /// The grids and the tile list agree: every tile at rest stands in the tile grid at its cell, over a
    /// platform, and everything in the tile grid is a tile still in play.
    /// </summary>
    public void AssertBoardSound()
    {
        foreach (var tile in Board.Tiles)
        {
            if (tile.IsMoving) continue;
            var cell = tile.MatrixPosition;
            Assert.True(ReferenceEquals(Tile(cell.X, cell.Y), tile), $"the tile at rest at {cell} is not in the grid there");
            Assert.True(Board.PlatformsGrid.Has(cell.X, cell.Y), $"the tile at {cell} stands on no platform");
        }
        for (var x = 0; x < Board.TilesGrid.Width; x++)
            for (var y = 0; y < Board.TilesGrid.Height; y++)
                if (Tile(x, y) is { } tile) Assert.True(Board.Tiles.Contains(tile) && !tile.IsCollected, $"the grid at ({x}, {y}) holds a tile out of play");
    }
}
