using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.LevelSystem;

/// <summary>
/// A full board whose every tile is moving allocates nothing a frame, the window's render lists included, at the
/// loader's sizes up to its cap: the board is tapped as <c>--taps burst</c> taps it, a row's worth a frame.
/// </summary>
public sealed class BoardMotionAllocationTests : GameTest
{
    private const int LOG_LINES_RESERVED = 16_384;

    private readonly RenderList renderList = new();
    private readonly List<UIDrawCommand> uiList = new();

    [Theory]
    [InlineData(6)]
    [InlineData(13)]
    [InlineData(LevelFileLoader.MAX_BOARD_SIDE)]
    public void Frames_of_a_full_board_in_motion_allocate_nothing_once_a_board_has_been_played(int side)
    {
        // The first board meets every kind of frame once (and the test's sound back end keeps a voice per sound, so
        // it grows with the board); the second is built afresh and measured. The board's tween list is sized when it
        // is built, so the first board's growth would show as the list's warning.
        Burst(OpenFullBoard(side), side);
        RunWhileTheBoardEmpties(side);
        var cells = OpenFullBoard(side);
        Host.Logs.Reserve(LOG_LINES_RESERVED);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Burst(cells, side);
        var frames = RunWhileTheBoardEmpties(side);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Measured: the burst, then every frame until only the top row, still sliding, is left.
        Assert.True(frames > 100, $"the board emptied in {frames} frames");
        Assert.All(Board.Tiles, tile => Assert.True(tile.IsMoving));
    }

    // The board joins the game's levels after the authored ones, as a level file does, so it plays as a player's level.
    /// <summary>Opens the board and returns its tiles' cells in board order (the bottom row first).</summary>
    private Vector2Int[] OpenFullBoard(int side)
    {
        var database = GameData.Data!.LevelDatabase!;
        database.levels = [.. database.levels, BoardCommand.Build(side)];
        OpenLevel(database.levels.Length);
        // Settled as the window shows it: a new board's renderers join the render list on its first frames.
        for (var frame = 0; frame < 30; frame++) Frame();
        return [.. Board.Tiles.Select(tile => tile.MatrixPosition)];
    }

    /// <summary>Hands every tile to the board, a row's worth a frame in board order, as a platform's click does.</summary>
    private void Burst(Vector2Int[] cells, int side)
    {
        for (var next = 0; next < cells.Length; Frame())
            for (var end = Math.Min(cells.Length, next + side); next < end; next++) LevelController.OnObjectClicked(cells[next]);
    }

    private int RunWhileTheBoardEmpties(int side)
    {
        var frames = 0;
        for (; Board.Tiles.Count > side && frames < 10_000; frames++) Frame();
        return frames;
    }

    // A frame as the window runs it: the update, then the world's and the UI's lists collected for drawing.
    private void Frame()
    {
        Host.Step(Host.FrameStep);
        RenderQueue.Collect(Camera.Main, renderList);
        UIRenderer.Collect(uiList);
    }
}
