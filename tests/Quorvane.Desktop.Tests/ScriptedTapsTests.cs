using System.Numerics;
using Quorvane.Desktop;
using Quorvane.Engine;

namespace Quorvane.Tests;

/// <summary>
/// The developer start into a level on a headless host: the usual start-up without the loading wait
/// into the game scene, and scripted taps on it overlaid on the host's pointer as on the window's mouse.
/// </summary>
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

    [Theory]
    [InlineData(22, false)]
    [InlineData(160, true)]
    public void The_level_flag_moves_the_session_and_opens_the_game_scene_without_the_loading_wait_or_the_menu(int level, bool random)
    {
        var scenes = new List<string>();
        SceneManager.SceneLoaded += scene => scenes.Add(scene.Name);

        Open(level, null);

        Assert.Equal([StartupScene.NAME, GameConsts.SCENE_GAME], scenes);
        // The shipped start keeps its screen up for two seconds; this one goes on as soon as the level loads.
        Assert.True(host.Logs.Contains("[Level Entry]: The session moves to level " + level + "."));
        Assert.True(Time.UnscaledTime < GameLoading.MINIMUM_LOADING_TIME / 2f, $"the level opened after {Time.UnscaledTime} s");
        Assert.Equal(level - 1, ActiveSession.Current.DisplayLevelIndex);
        Assert.Equal(random, ActiveSession.Current.Save.IsPlayingRandomLevel);
        Assert.True(host.Logs.Contains($"[Level Play]: level {level}, {LevelController.MovesCount} moves"));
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
        host.RunUntil(() => host.Logs.Contains("[Game Controller]: Level complete."), 1200, "level 1 to be won");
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
    public void Measured_taps_are_the_ones_the_board_took_and_each_tile_is_drawn_moving_the_frame_after_its_click()
    {
        var figures = new TapFigures();
        Open(22, TapScript.EveryTile, figures);
        var tiles = LevelController.LevelRepresentation!.Tiles.Count;

        host.RunFrames(ScriptedTaps.SETTLE_FRAMES + tiles * ScriptedTaps.ALL_TILES_INTERVAL + 4);

        Assert.True(figures.IsClosed);
        // A tile still bouncing off a neighbour refuses its tap, and a bounce keeps taps off: those are not counted.
        Assert.InRange(figures.Count, TapFigures.WARM_UP_TAPS + 1, tiles - 1);
        Assert.Equal(figures.Count, figures.MovedOnNextFrame);
        Assert.NotNull(figures.BytesPerTapAfterWarmUp);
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

    private void Open(int level, TapScript? script, TapFigures? figures = null)
    {
        GameScenes.Register(LevelEntry.StartupOptions);
        LevelEntry.Prepare(level, script, figures);
        SceneManager.LoadScene(StartupScene.NAME);
        host.RunUntil(() => LevelController.IsLevelLoaded, 300, $"level {level} to open");
    }
}
