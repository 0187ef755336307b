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

    private RaylibAudio? audio;
    private readonly RaylibFont font;
    private readonly RaylibRenderer renderer;
    private readonly RenderTextureCache renderTextures = new();
    private readonly RaylibUIPass ui;
    private readonly BuiltInCaptureFolder builtInCaptures;
    private readonly RaylibInputSource input;
    private readonly FramePacer pacer;
    private string? finalScreenshotPath;
    private bool isLastFrame;
    private int appliedFrameRate = -1;
    private bool windowChanged = true;
    private bool disposed;

    /// <summary>Opens the window; throws <see cref="InvalidOperationException"/> when no display can be opened.</summary>
    public RaylibHost(RaylibHostSettings settings)
        : this(settings, RaylibInputSource.Open(), WindowStart.Open(settings))
    {
    }

    // The window opens before the engine's set-up (the base constructor), so that set-up and the
    // caller's own can run beside the window's slow opening instead of before it.
    private RaylibHost(RaylibHostSettings settings, RaylibInputSource input, WindowStart window)
        : base(settings.DataFolder, new DesktopPlatformServices(), new SystemWallClock(), input)
    {
        this.input = input;
        builtInCaptures = window.Captures;
        if (settings.FinalScreenshotPath != null)
            finalScreenshotPath = ScreenshotFiles.Absolute(settings.FinalScreenshotPath, Environment.CurrentDirectory);
        // The frame times count from the window's opening, so the real clock starts at the process's age then.
        StartRealtimeAt(window.OpenedAt);
        pacer = new FramePacer(window.WindowClockAtOpening);
        // Esc means "back" to the game; Raylib would otherwise close the window on it.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        // A smaller window asked for on the command line stays as small as it was asked to be.
        Raylib_cs.Raylib.SetWindowMinSize(Math.Min(MIN_WIDTH, settings.Width), Math.Min(MIN_HEIGHT, settings.Height));
        Screen.SetSize(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        ApplyFrameRate();
        font = RaylibFont.Load(window.FontAtlas.Join());
        renderer = new RaylibRenderer(font, renderTextures);
        ui = new RaylibUIPass(font, renderTextures, window.ShapeAtlasPixels.Join());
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
            var frameLength = pacer.BeginFrame(Raylib_cs.Raylib.GetTime());
            PollWindow();
            Step(frameLength);
            frames++;
            if (frames == 1) AfterFirstFrame();
            if (Input.IsKeyPressedThisFrame(Key.F11)) Raylib_cs.Raylib.ToggleBorderlessWindowed();
            if (isLastFrame) return frames;
        }
    }

    protected override void Render()
    {
        var screenshotKey = Input.IsKeyPressedThisFrame(Key.F12);
        // Every frame takes the request, so one asked for while frames were drawn anyway does not linger.
        var asked = Application.TakeRedrawRequest() | windowChanged | screenshotKey | isLastFrame;
        var stillAllowed = Application.DrawsOnlyOnRequest && appliedFrameRate > 0;
        if (!pacer.ShouldDraw(Raylib_cs.Raylib.GetTime(), stillAllowed, asked))
        {
            HoldPicture();
            return;
        }
        windowChanged = false;
        Raylib_cs.Raylib.BeginDrawing();
        renderer.Draw();
        // Read the pixels before the swap: afterwards the back buffer holds nothing defined.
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

    // An undrawn frame does what the end of a drawn one does apart from the drawing: it waits out
    // the frame, then reads the window's events. The window keeps showing the last picture. (The
    // drawn frame after it then skips Raylib's wait, whose count still starts at the last drawing:
    // one short frame when the picture changes.)
    private void HoldPicture()
    {
        var wait = pacer.WaitForUndrawnFrame(Raylib_cs.Raylib.GetTime(), appliedFrameRate);
        if (wait > 0d) Raylib_cs.Raylib.WaitTime(wait);
        Raylib_cs.Raylib.PollInputEvents();
    }

    private void PollWindow()
    {
        Application.SetFocus(Raylib_cs.Raylib.IsWindowFocused());
        var width = Raylib_cs.Raylib.GetScreenWidth();
        var height = Raylib_cs.Raylib.GetScreenHeight();
        if (width != Screen.Width || height != Screen.Height)
        {
            Screen.SetSize(width, height);
            windowChanged = true;
        }
        ApplyFrameRate();
    }

    private void ApplyFrameRate()
    {
        if (Application.TargetFrameRate == appliedFrameRate) return;
        appliedFrameRate = Application.TargetFrameRate;
        Raylib_cs.Raylib.SetTargetFPS(Math.Max(0, appliedFrameRate));
    }
}
