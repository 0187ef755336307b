using BenchmarkDotNet.Attributes;
using Quorvane.Engine;

namespace Quorvane.Benchmarks.Rendering;

/// <summary>
/// The main thread's own share of a big board's frame, without the drawing: the booted game's level scene on a
/// full SIDE x SIDE board from the level tool's <c>board</c> command, each frame's update with the world's render
/// list and the UI's draw list as the window would collect them. At rest, and with every tile sliding down its
/// column (the board tapped all at once, bottom row first, as <c>--taps burst</c> does, before each iteration).
/// </summary>
[MemoryDiagnoser]
public class BigBoardFrameBenchmarks
{
    /// <summary>Frames of one moving iteration: one second, in which every tile slides (the bottom row falls from 0.6 s on).</summary>
    private const int MOVING_FRAMES = 60;

    private readonly RenderList list = new();
    private readonly List<UIDrawCommand> ui = new();
    private HeadlessHost host = null!;

    [Params(6, 12, 18, 24)]
    public int Side { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = BootedGame.AtMenu();
        var database = GameData.Data!.LevelDatabase!;
        database.levels = [.. database.levels, BoardCommand.Build(Side)];
        OpenBoard();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public int FrameAtRest() => Frame();

    [IterationSetup(Target = nameof(FrameWhileEveryTileMoves))]
    public void TapEveryTile()
    {
        OpenBoard();
        var tiles = LevelController.LevelRepresentation!.Tiles;
        var cells = new Vector2Int[tiles.Count];
        for (var i = 0; i < cells.Length; i++) cells[i] = tiles[i].MatrixPosition;
        foreach (var cell in cells) LevelController.OnObjectClicked(cell);
        // The scene just replaced is garbage; its collection must not land in the measured frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    [Benchmark(OperationsPerInvoke = MOVING_FRAMES)]
    public int FrameWhileEveryTileMoves()
    {
        var drawn = 0;
        for (var frame = 0; frame < MOVING_FRAMES; frame++) drawn += Frame();
        return drawn;
    }

    private int Frame()
    {
        host.Step(HeadlessHost.DEFAULT_FRAME_STEP);
        RenderQueue.Collect(Camera.Main, list);
        UIRenderer.Collect(ui);
        return list.InstanceCount + ui.Count;
    }

    private void OpenBoard()
    {
        ActiveSession.Current.SetLevelIndex(GameData.Data!.LevelDatabase!.levels.Length - 1);
        SceneManager.LoadScene(GameConsts.SCENE_GAME);
        host.RunSeconds(2f);
    }
}
