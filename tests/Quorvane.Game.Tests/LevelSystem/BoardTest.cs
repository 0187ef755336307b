using System.Numerics;
using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.LevelSystem;

/// <summary>
/// A game test on boards of its own: the booted game opens each board in a level scene built as the
/// game's is (<see cref="GameTest.OpenBoard"/>). <see cref="Click"/> hands a cell to the level
/// controller as its platform does when a tap lands on it, without the pointer's two frames;
/// <see cref="ClickInFrame"/> does it inside a frame, where a real tap's pick happens, so trips can be
/// timed to the frame; <see cref="GameTest.TapCell"/> goes through the pointer.
/// </summary>
public abstract class BoardTest : GameTest
{
    /// <summary>Frames of one forward step of a trip, and of one step back home after a bounce.</summary>
    public const int FRAMES_PER_STEP = 36;
    public const int FRAMES_PER_RETURN_STEP = 18;

    /// <summary>Frames of one turn of a double or triple rotator.</summary>
    public const int FRAMES_PER_TURN = 30;

    /// <summary>Opens a board of the plain object kinds with the test's redirecting and collecting cells (<see cref="BoardFixture"/>), in the game's look.</summary>
    public void OpenPlainBoard(LevelData level) => OpenBoard(level, BoardFixture.Database());

    public LevelTileBehavior? Tile(int x, int y) => Board.TilesGrid.Get(x, y);

    /// <summary>The tile on a cell; fails when the cell has none.</summary>
    public LevelTileBehavior TileAt(int x, int y) => Tile(x, y) ?? throw new GameTestFailure($"No tile at ({x}, {y}).");

    public InteractableObjectBehavior? Object(int x, int y) => Board.InteractablesGrid.Get(x, y);

    /// <summary>The cell's platform reports a click to the level controller, as a tap landing on it does.</summary>
    public static void Click(int x, int y) => LevelController.OnObjectClicked(new Vector2Int(x, y));

    /// <summary>
    /// Runs one frame in whose late update the cell's platform reports a click, as the pick of a real tap does:
    /// that frame is the trip's first, and it already moves the tile.
    /// </summary>
    public void ClickInFrame(int x, int y)
    {
        new GameObject("Click in frame").AddComponent<LateClick>().cell = new Vector2Int(x, y);
        Host.Step(Host.FrameStep);
    }

    /// <summary>The first effect of kind <typeparamref name="T"/> on the tile of a cell; fails when there is not exactly one.</summary>
    public T EffectAt<T>(int x, int y) where T : TileEffectBehavior => TileAt(x, y).Effects.OfType<T>().Single();

    /// <summary>Clicks a cell, then lets every trip and turn it started finish.</summary>
    public void ClickAndWait(int x, int y)
    {
        Click(x, y);
        Host.RunSeconds(2.5f);
    }

    /// <summary>The world centre of a cell's platform, at its base.</summary>
    public Vector3 CellPoint(int x, int y) => Board.LevelTransform.TransformPoint(Board.GetPosition(new Vector2Int(x, y)));

    public bool IsAt(LevelTileBehavior tile, int x, int y) =>
        Vector3.Distance(tile.Transform.LocalPosition, Board.GetPosition(new Vector2Int(x, y))) < 1e-3f;

    private sealed class LateClick : Component
    {
        public Vector2Int cell;

        protected override void LateUpdate()
        {
            Click(cell.X, cell.Y);
            GameObject.Destroy(GameObject);
        }
    }
}
