using Raylib_cs;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// The window, opened before the host's own set-up: the GL context takes a quarter of a second on
/// a software display, so everything that does not need it runs on other cores meanwhile — the
/// font's and the UI shapes' pixels, and the set-up the caller hands in.
/// </summary>
internal sealed class WindowStart
{
    private const string NO_WINDOW_MESSAGE = "Could not open a window: no display with OpenGL 3.3 was found (on a headless machine, run under xvfb-run -a).";

    private WindowStart(BuiltInCaptureFolder captures, BackgroundJob<FontPixels?> fontPixels, BackgroundJob<(byte[] Pixels, int Levels)[]> shapePixels, double openedAt, double windowClockAtOpening)
    {
        Captures = captures;
        FontAtlas = fontPixels;
        ShapeAtlasPixels = shapePixels;
        OpenedAt = openedAt;
        WindowClockAtOpening = windowClockAtOpening;
    }

    public BuiltInCaptureFolder Captures { get; }

    public BackgroundJob<FontPixels?> FontAtlas { get; }

    public BackgroundJob<(byte[] Pixels, int Levels)[]> ShapeAtlasPixels { get; }

    /// <summary>The process's age when the window was ready; the frame times count from then.</summary>
    public double OpenedAt { get; }

    /// <summary>Raylib's clock (<c>GetTime</c>) at that moment: it started before the GL context was made.</summary>
    public double WindowClockAtOpening { get; }

    /// <summary>Opens the window; throws <see cref="InvalidOperationException"/> when no display can be opened.</summary>
    public static WindowStart Open(RaylibHostSettings settings)
    {
        if (!DisplayProbe.CanOpenWindow())
            throw new InvalidOperationException(NO_WINDOW_MESSAGE);
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        var fontPixels = BackgroundJob<FontPixels?>.OnThread("Font atlas", () => FontPixels.Rasterize(RaylibFont.DefaultPath));
        var shapePixels = BackgroundJob<(byte[] Pixels, int Levels)[]>.OnThread("UI shapes", ShapeAtlas.Rasterize);
        var alongside = settings.WhileWindowOpens is { } work
            ? BackgroundJob<bool>.OnThread("Set-up beside the window", () => { work(); return true; })
            : null;
        var captures = new BuiltInCaptureFolder(settings.DataFolder);
        captures.OpenWindowFromHere(() => Raylib_cs.Raylib.InitWindow(settings.Width, settings.Height, RaylibHost.TITLE));
        var openedAt = ProcessAge.Seconds;
        var windowClockAtOpening = Raylib_cs.Raylib.GetTime();
        alongside?.Join();
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            captures.Dispose();
            throw new InvalidOperationException(NO_WINDOW_MESSAGE);
        }
        return new WindowStart(captures, fontPixels, shapePixels, openedAt, windowClockAtOpening);
    }
}
