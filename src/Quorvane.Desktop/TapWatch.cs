using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>
/// Follows the scripted taps for <see cref="TapFigures"/>: which ones the board took (the tile set off), the first
/// frame each tapped tile was drawn moved, and the frame thread's allocated bytes at each tap. Called early in
/// every frame's update, when the transforms are still those the last frame drew.
/// </summary>
internal sealed class TapWatch
{
    // A tile not drawn moved this many frames after its tap never will be for that tap.
    private const int WATCH_FRAMES = 60;

    private readonly TapFigures figures;
    // At most one tap is read a frame, so this many cover every tap still watched.
    private readonly Watched[] watched = new Watched[WATCH_FRAMES + 1];
    private int watchedCount;
    private Watched pending;
    private bool hasPending;

    public TapWatch(TapFigures figures) => this.figures = figures;

    public TapFigures Figures => figures;

    /// <summary>True while a tap read earlier may still be drawn moving.</summary>
    public bool IsWatching => hasPending || watchedCount > 0;

    /// <summary>One frame: the last frame's drawing is judged, and the press read in this frame, if any, is noted.</summary>
    public void Observe(int frame, Vector2Int? pressReadAt)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (hasPending) Confirm();
        for (var i = watchedCount - 1; i >= 0; i--)
        {
            ref var tap = ref watched[i];
            if (tap.Body.LocalToWorldMatrix != tap.Start) figures.RecordMovement(tap.Index, frame - 1);
            else if (frame - tap.Frame <= WATCH_FRAMES && GameObject.IsAlive(tap.Body.GameObject)) continue;
            watched[i] = watched[--watchedCount];
        }
        // The press was made in the last frame's update, as a click arriving then: that is the click's frame.
        if (pressReadAt is { } cell) Note(cell, frame - 1, allocated);
    }

    /// <summary>Ends the last tap's span at the frame thread's bytes now.</summary>
    public void Close() => figures.Close(GC.GetAllocatedBytesForCurrentThread());

    // The tap was taken if its tile set off in the frame that read it.
    private void Confirm()
    {
        hasPending = false;
        if (!GameObject.IsAlive(pending.Tile.GameObject)) return;
        if (!pending.Tile.IsMoving && pending.Body.LocalToWorldMatrix == pending.Start) return;
        pending.Index = figures.AddTap(pending.Frame, pending.Allocated);
        if (watchedCount < watched.Length) watched[watchedCount++] = pending;
    }

    private void Note(Vector2Int cell, int clickFrame, long allocated)
    {
        var tile = LevelController.LevelRepresentation?.TilesGrid.Get(cell.X, cell.Y);
        if (tile == null) return;
        var body = tile.Visuals is BasicTileVisuals { MeshRenderer: { } renderer } ? renderer.Transform : tile.Transform;
        pending = new Watched { Tile = tile, Body = body, Start = body.LocalToWorldMatrix, Frame = clickFrame, Allocated = allocated };
        hasPending = true;
    }

    private struct Watched
    {
        public LevelTileBehavior Tile;
        public Transform Body;
        public Matrix4x4 Start;
        public int Frame;
        public long Allocated;
        public int Index;
    }
}
