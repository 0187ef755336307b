using Raylib_cs;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// The desktop host: a resizable portrait window, the mouse and keyboard as input, the sound
/// device, and a frame loop fed with Raylib's measured frame time. F11 toggles fullscreen and
/// F12 saves a screenshot into the data folder. Esc is left to the game.
/// </summary>
public sealed class RaylibHost : EngineHost
{
    public const int DEFAULT_WIDTH = 540;
    public const int DEFAULT_HEIGHT = 960;
    public const string TITLE = "Quorvane";
    private const int MIN_WIDTH = 270;
    private const int MIN_HEIGHT = 480;
    private const string NO_WINDOW_MESSAGE = "Could not open a window: no display with OpenGL 3.3 was found (on a headless machine, run under xvfb-run -a).";

    private RaylibAudio? audio;
    private readonly RaylibFont font;
    private readonly RaylibRenderer renderer;
    private readonly RenderTextureCache renderTextures = new();
    private readonly RaylibUIPass ui;
    private readonly BuiltInCaptureFolder builtInCaptures;
    private readonly RaylibInputSource input;
    private string? finalScreenshotPath;
    private bool isLastFrame;
    private int appliedFrameRate = -1;
    private bool disposed;

    /// <summary>Opens the window; throws <see cref="InvalidOperationException"/> when no display can be opened.</summary>
    public RaylibHost(RaylibHostSettings settings)
        : this(settings, RaylibInputSource.Open())
    {
    }

    private RaylibHost(RaylibHostSettings settings, RaylibInputSource input)
        : base(settings.DataFolder, new DesktopPlatformServices(), new SystemWallClock(), input)
    {
        this.input = input;
        if (settings.FinalScreenshotPath != null)
            finalScreenshotPath = ScreenshotFiles.Absolute(settings.FinalScreenshotPath, Environment.CurrentDirectory);
        if (!DisplayProbe.CanOpenWindow())
            throw new InvalidOperationException(NO_WINDOW_MESSAGE);
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        // What the first frame draws with is made on other cores while the window opens; only its upload waits for the window.
        var fontPixels = BackgroundJob<FontPixels?>.OnThread("Font atlas", () => FontPixels.Rasterize(RaylibFont.DefaultPath));
        var shapePixels = BackgroundJob<(byte[] Pixels, int Levels)[]>.OnThread("UI shapes", ShapeAtlas.Rasterize);
        builtInCaptures = new BuiltInCaptureFolder(DataFolderPath);
        builtInCaptures.OpenWindowFromHere(() => Raylib_cs.Raylib.InitWindow(settings.Width, settings.Height, TITLE));
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            builtInCaptures.Dispose();
            throw new InvalidOperationException(NO_WINDOW_MESSAGE);
        }
        // Raylib's frame times count from here, so the real clock starts at the process's age now.
        StartRealtimeAt(ProcessAge.Seconds);
        // Esc means "back" to the game; Raylib would otherwise close the window on it.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        // A smaller window asked for on the command line stays as small as it was asked to be.
        Raylib_cs.Raylib.SetWindowMinSize(Math.Min(MIN_WIDTH, settings.Width), Math.Min(MIN_HEIGHT, settings.Height));
        Screen.SetSize(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        ApplyFrameRate();
        font = RaylibFont.Load(fontPixels.Join());
        renderer = new RaylibRenderer(font, renderTextures);
        ui = new RaylibUIPass(font, renderTextures, shapePixels.Join());
    }

    /// <summary>True once the sound device, opened after the first frame, can play.</summary>
    public bool IsAudioReady => audio is { IsReady: true };

    /// <summary>
    /// Runs frames until the window closes, <see cref="Application.Quit"/> is called or
    /// <paramref name="maxFrames"/> have run, and returns the number of frames run.
    /// A close or quit request gets one more frame, which is the one the final screenshot shows.
    /// </summary>
    public int Run(int? maxFrames = null)
    {
        var frames = 0;
        while (true)
        {
            if (Raylib_cs.Raylib.WindowShouldClose()) Application.Quit();
            isLastFrame = Application.IsQuitRequested || (maxFrames is { } limit && frames + 1 >= limit);
            PollWindow();
            Step(Raylib_cs.Raylib.GetFrameTime());
            frames++;
            if (frames == 1) AfterFirstFrame();
            if (Input.IsKeyPressedThisFrame(Key.F11)) Raylib_cs.Raylib.ToggleBorderlessWindowed();
            if (isLastFrame) return frames;
        }
    }

    protected override void Render()
    {
        Raylib_cs.Raylib.BeginDrawing();
        renderer.Draw();
        // Read the pixels before the swap: afterwards the back buffer holds nothing defined.
        var screenshotKey = Input.IsKeyPressedThisFrame(Key.F12);
        if (screenshotKey)
            ScreenCapture.WritePng(ScreenshotFiles.TimestampedPath(DataFolderPath, WallClock.LocalNow));
        if (isLastFrame && finalScreenshotPath != null)
        {
            ScreenCapture.WritePng(finalScreenshotPath);
            finalScreenshotPath = null;
        }
        Raylib_cs.Raylib.EndDrawing();
        if (screenshotKey) builtInCaptures.Clear();
    }

    public override void Dispose()
    {
        if (disposed) return;
        disposed = true;
        base.Dispose();
        ui.Dispose();
        renderer.Dispose();
        renderTextures.Dispose();
        font.Dispose();
        audio?.Dispose();
        input.Dispose();
        Raylib_cs.Raylib.CloseWindow();
        builtInCaptures.Dispose();
    }

    // The first frame (the loading screen) is shown before the world's programs compile and the sound
    // device opens; both are ready long before a scene needs them, while the start-up works behind that screen.
    private void AfterFirstFrame()
    {
        renderer.Prepare();
        audio = RaylibAudio.Open();
        Audio.Backend = audio.Backend;
    }

    private void PollWindow()
    {
        Application.SetFocus(Raylib_cs.Raylib.IsWindowFocused());
        var width = Raylib_cs.Raylib.GetScreenWidth();
        var height = Raylib_cs.Raylib.GetScreenHeight();
        if (width != Screen.Width || height != Screen.Height) Screen.SetSize(width, height);
        ApplyFrameRate();
    }

    private void ApplyFrameRate()
    {
        if (Application.TargetFrameRate == appliedFrameRate) return;
        appliedFrameRate = Application.TargetFrameRate;
        Raylib_cs.Raylib.SetTargetFPS(Math.Max(0, appliedFrameRate));
    }
}
