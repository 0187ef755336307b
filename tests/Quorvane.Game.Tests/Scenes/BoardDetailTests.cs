/*
 * Checks that BoardDetail picks cheap or full meshes from the size of a cell on screen, and that
 * the pieces really drawn follow that choice. One test resizes the window across the threshold and
 * back, one measures a cell by projecting two platforms, and one holds a shipped level to full
 * detail at three window sizes. AssertBoardDrawnIn compares the scene's renderers with the mesh
 * pairs, so a flag that flips without the meshes following fails.
 */
using Quorvane.Engine;
using Quorvane.Testing;
using Quorvane.Tests.LevelSystem;

namespace Quorvane.Tests.Scenes;

/// <summary>The game scene choosing the board's detail from its cells' size on screen, as the window changes.</summary>
public sealed class BoardDetailTests : GameTest
{
    [Fact]
    public void A_full_board_flips_to_the_cheap_meshes_below_the_threshold_and_back_as_the_window_is_resized()
    {
        var side = LevelFileLoader.MAX_BOARD_SIDE;
        OpenBoard(BoardFixture.Level(Enumerable.Repeat(new string('w', side), side).ToArray()));
        var detail = Camera.Main!.GetComponent<BoardDetail>()!;

        // 540 x 960 gives the capped board's cells about 29 pixels; the cells grow with the window, so 640 x 1138 passes 32.
        foreach (var (width, height, low) in new[] { (540, 960, true), (580, 1031, true), (640, 1138, false), (1080, 1920, false), (540, 960, true) })
        {
            Screen.SetSize(width, height);
            // The new size takes effect as frames run, so the detail is read only after them.
            Host.RunFrames(2);

            Assert.Equal(low, detail.IsLow);
            Assert.Equal(low, detail.CellPixels < BoardLook.LOW_DETAIL_CELL_PIXELS);
            AssertBoardDrawnIn(low, $"{width} x {height}");
        }
    }

    [Fact]
    public void The_cell_size_is_what_the_nearest_row_shows_on_screen()
    {
        OpenBoard(BoardFixture.Level(Enumerable.Repeat(new string('w', 12), 12).ToArray()));
        Host.RunFrames(2);

        // Two columns apart the cells are 1.5 cell widths apart, in the same row at the same depth.
        var board = Board;
        var nearRow = board.Platforms.Min(p => p.Transform.Position.Z);
        // Neighbouring columns are staggered in depth, so one row at equal Z holds every second
        // column. The small tolerance absorbs rounding, and sorting by X makes the first two
        // entries the closest pair.
        var row = board.Platforms.Where(p => MathF.Abs(p.Transform.Position.Z - nearRow) < 1e-3f).OrderBy(p => p.Transform.Position.X).ToList();
        var left = Camera.Main!.WorldToScreenPoint(row[0].Transform.Position);
        var right = Camera.Main.WorldToScreenPoint(row[1].Transform.Position);
        var measured = MathF.Sqrt((right.X - left.X) * (right.X - left.X) + (right.Y - left.Y) * (right.Y - left.Y)) / 1.5f;

        // The allowed difference is 3 percent of the measured size, so a cell of 40 pixels may be
        // off by 1.2.
        Assert.Equal(measured, Camera.Main.GetComponent<BoardDetail>()!.CellPixels, measured * 0.03f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void The_shipped_level_with_the_smallest_cells_stays_in_full_detail(int width, int height)
    {
        Screen.SetSize(width, height);
        OpenLevel(120);
        Host.RunFrames(2);

        Assert.False(Camera.Main!.GetComponent<BoardDetail>()!.IsLow);
        AssertBoardDrawnIn(low: false, $"level 120 at {width} x {height}");
    }

    private void AssertBoardDrawnIn(bool low, string when)
    {
        var pairs = BoardDetailMeshes.Pairs();
        var expected = pairs.Select(p => low ? p.Low : p.Full).ToHashSet();
        // The meshes that must not appear: if low is true these are the full ones, otherwise the
        // cheap ones.
        var other = pairs.Select(p => low ? p.Full : p.Low).ToHashSet();
        var renderers = Board.LevelTransform.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // Inactive renderers count too, so a hidden piece cannot come back later in the wrong
        // detail.
        Assert.False(renderers.Any(r => r.Mesh != null && other.Contains(r.Mesh)), $"{when}: a piece is still drawn in the other detail");
        // Every platform, and every tile's body, arrow and outline.
        var drawn = renderers.Count(r => r.Mesh != null && expected.Contains(r.Mesh));
        // The count proves that no piece was left without a mesh from the chosen set. A board of
        // 100 platforms and 100 tiles needs 100 + 3 * 100 = 400.
        Assert.True(Board.Platforms.Count + 3 * Board.Tiles.Count == drawn, $"{when}: {drawn} pieces in the chosen detail");
    }
}
