using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>
/// Plays a <see cref="TapScript"/> through the real input path: once a level is built and has settled,
/// each tap projects the cell's platform centre through the main camera and holds the scripted
/// pointer there for one frame.
/// </summary>
internal sealed class ScriptedTaps : Component
{
    /// <summary>Frames from the level's build to the first tap: it is framed, and the first frames' hitches are over.</summary>
    public const int SETTLE_FRAMES = 30;

    /// <summary>Frames from one listed tap to the next: long enough to watch each move.</summary>
    public const int TAP_INTERVAL = 45;

    /// <summary>Frames between taps of every tile: a press and a release, as fast as input can take them.</summary>
    public const int ALL_TILES_INTERVAL = 2;

    private const string LOG_PREFIX = "[Scripted Taps]: ";

    private readonly List<Vector2Int> cells = new();
    private ScriptedPointer? pointer;
    private TapScript? script;
    private TapWatch? watch;
    private int frame;
    private int next;
    private bool pressed;
    private Vector2Int pressedCell;
    private int closeAtFrame = -1;

    /// <summary>Plays <paramref name="tapScript"/>; with <paramref name="figures"/>, measures its taps into them.</summary>
    public void Play(TapScript tapScript, ScriptedPointer scriptedPointer, TapFigures? figures = null)
    {
        script = tapScript;
        pointer = scriptedPointer;
        watch = figures != null ? new TapWatch(figures) : null;
        cells.Clear();
        cells.AddRange(tapScript.Cells);
    }

    /// <summary>Ends the measured taps at the run's end, if the script's own end did not.</summary>
    public void CloseFigures() => watch?.Close();

    protected override void Update()
    {
        // The press made last frame is read in this one: its frame's update starts here.
        Watch(pressed ? pressedCell : null);
        if (script == null || pointer == null) return;
        if (pressed)
        {
            pointer.Release();
            pressed = false;
        }
        // The start-up comes first: frames count from the frame the game scene has its level.
        if (!LevelController.IsLevelLoaded) return;
        var interval = script.AllTiles ? ALL_TILES_INTERVAL : TAP_INTERVAL;
        if (frame++ != SETTLE_FRAMES + next * interval) return;
        if (next == 0 && script.AllTiles) CollectTiles();
        if (next >= cells.Count)
        {
            script = null;
            // The last tap's span ends where the next tap would have been read.
            closeAtFrame = Time.FrameCount + 1;
            return;
        }
        Press(cells[next++]);
    }

    private void Watch(Vector2Int? pressReadAt)
    {
        if (watch == null) return;
        watch.Observe(Time.FrameCount, pressReadAt);
        if (Time.FrameCount == closeAtFrame) watch.Close();
    }

    private void CollectTiles()
    {
        var tiles = LevelController.LevelRepresentation?.Tiles;
        if (tiles == null) return;
        for (var i = 0; i < tiles.Count; i++) cells.Add(tiles[i].MatrixPosition);
    }

    private void Press(Vector2Int cell)
    {
        var camera = Camera.Main;
        if (camera == null || !BoardTapPoints.TryGetCellPoint(cell, out var world))
        {
            Log.Warning($"{LOG_PREFIX}no cell {cell} to tap on this board.");
            return;
        }
        var screen = camera.WorldToScreenPoint(world);
        pointer!.Press(new Vector2(screen.X, screen.Y));
        pressed = true;
        pressedCell = cell;
    }
}
