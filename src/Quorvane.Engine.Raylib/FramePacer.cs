namespace Quorvane.Engine.Raylib;

/// <summary>
/// The window's frame clock: each frame's real length, measured from one frame's start to the next
/// on the window's clock (seconds since it opened), whether a frame is drawn, and how long a frame
/// that is not drawn waits to keep the frame rate. Raylib measures frame times only in the frames it
/// draws, so the host cannot take them from there once some frames go undrawn.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>The longest a still picture stands undrawn: a window uncovered or damaged meanwhile heals within it.</summary>
    public const double MAX_UNDRAWN_SECONDS = 0.25;

    private double frameStart;
    private double lastDrawnAt = double.NegativeInfinity;
    private bool begun;

    /// <param name="openedAt">The window clock's reading when the window was ready (it starts counting before the GL context is made).</param>
    public FramePacer(double openedAt) => frameStart = openedAt;

    /// <summary>
    /// Starts a frame at <paramref name="now"/> and returns the real length of the one before. The
    /// first frame is 0 long, as in Raylib's own count, and the second counts from the window's
    /// opening, so the host's set-up before the first frame is counted once.
    /// </summary>
    public float BeginFrame(double now)
    {
        if (!begun)
        {
            begun = true;
            return 0f;
        }
        var length = now - frameStart;
        frameStart = now;
        return (float)length;
    }

    /// <summary>
    /// Whether this frame is drawn: always, unless <paramref name="stillAllowed"/> (the game lets an
    /// unchanged picture stand and the rate is capped), nothing <paramref name="asked"/> for it, and
    /// the last drawn picture is younger than <see cref="MAX_UNDRAWN_SECONDS"/>.
    /// </summary>
    public bool ShouldDraw(double now, bool stillAllowed, bool asked)
    {
        var draw = !stillAllowed || asked || now - lastDrawnAt >= MAX_UNDRAWN_SECONDS;
        if (draw) lastDrawnAt = now;
        return draw;
    }

    /// <summary>Seconds an undrawn frame waits at <paramref name="now"/> so it lasts as long as a frame at <paramref name="frameRate"/> would; 0 uncapped.</summary>
    public double WaitForUndrawnFrame(double now, int frameRate) =>
        frameRate <= 0 ? 0d : Math.Max(0d, frameStart + 1d / frameRate - now);
}
