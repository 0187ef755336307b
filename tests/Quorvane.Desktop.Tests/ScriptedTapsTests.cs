using System.Numerics;
using Quorvane.Desktop;
using Quorvane.Engine;

namespace Quorvane.Tests;

/// <summary>Scripted taps played on the real level-play scene of a headless host, overlaid on its pointer as on the window's mouse.</summary>
public sealed class ScriptedTapsTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly string contentPath = Application.ContentPath;
    private readonly ScriptedInputSource window;

    public ScriptedTapsTests()
    {
        host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        window = host.Pointer;
        Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");
    }

    public void Dispose()
    {
        host.Dispose();
        Application.ContentPath = contentPath;
    }

    [Fact]
    public void Listed_taps_land_on_their_cells_one_interval_apart_and_win_level_one()
    {
        Open(1, TapScript.Parse("0,0;1,0")!);

        host.RunFrames(ScriptedTaps.SETTLE_FRAMES + 2);
        Assert.True(host.Logs.Contains("[Level Play]: tap (0, 0)"));
        Assert.False(host.Logs.Contains("[Level Play]: tap (1, 0)"));
        host.RunFrames(ScriptedTaps.TAP_INTERVAL);
        Assert.True(host.Logs.Contains("[Level Play]: tap (1, 0)"));
        host.RunUntil(() => GameController.GameCompleteCalls > 0, 1200, "level 1 to be won");
    }

    [Fact]
    public void All_taps_every_tile_of_the_board_once()
    {
        Open(22, TapScript.EveryTile);
        var cells = new List<Vector2Int>();
        foreach (var tile in LevelController.LevelRepresentation!.Tiles) cells.Add(tile.MatrixPosition);

        host.RunFrames(ScriptedTaps.SETTLE_FRAMES + cells.Count * ScriptedTaps.ALL_TILES_INTERVAL + 2);

        Assert.All(cells, cell => Assert.True(host.Logs.Contains($"[Level Play]: tap ({cell.X}, {cell.Y})"), $"no tap on {cell}"));
        // A tile still bouncing off a neighbour refuses its tap, so a few taps may spend no move; none spends two.
        var spent = LevelController.LevelDatabase!.levels[21].moves - LevelController.MovesCount;
        Assert.InRange(spent, 1, cells.Count);
    }

    [Fact]
    public void The_window_pointer_passes_through_when_no_tap_is_scripted()
    {
        var pointer = new ScriptedPointer(window);
        window.Press(new Vector2(12f, 34f));
        Assert.Equal(new PointerReading(new Vector2(12f, 34f), true, 1), pointer.ReadPointer());

        window.Release();
        pointer.Press(new Vector2(100f, 200f));
        Assert.Equal(new PointerReading(new Vector2(100f, 200f), true, 1), pointer.ReadPointer());

        pointer.Release();
        window.Click(new Vector2(56f, 78f));
        Assert.Equal(new PointerReading(new Vector2(56f, 78f), false, 1), pointer.ReadPointer());
        Assert.Equal(new PointerReading(new Vector2(56f, 78f), false, 0), pointer.ReadPointer());
    }

    private void Open(int level, TapScript script)
    {
        Assert.True(LevelEntry.TryRegister(level, TextWriter.Null));
        LevelEntry.StartTaps(script);
        SceneManager.LoadScene(LevelPlayScene.NAME);
    }
}
