using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>
/// Plays <c>--taps burst</c>: once the level has settled, hands every tile's cell to the board as a platform
/// hands it a click, a board row's worth a frame in board order, so a big board is all in motion within a
/// few frames. The pointer takes one press every other frame, far too slow for that.
/// </summary>
internal sealed class TapBurst : Component
{
    private readonly List<Vector2Int> cells = new();
    private int frame;
    private int next;
    private bool done;

    protected override void Update()
    {
        if (done || !LevelController.IsLevelLoaded) return;
        var board = LevelController.LevelRepresentation;
        if (board == null || frame++ < ScriptedTaps.SETTLE_FRAMES) return;
        if (frame == ScriptedTaps.SETTLE_FRAMES + 1)
            for (var i = 0; i < board.Tiles.Count; i++) cells.Add(board.Tiles[i].MatrixPosition);
        var end = Math.Min(cells.Count, next + Math.Max(1, board.Size.X));
        while (next < end) LevelController.OnObjectClicked(cells[next++]);
        done = next >= cells.Count;
    }
}
