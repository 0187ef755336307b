namespace Quorvane.Engine.Raylib;

/// <summary>
/// How the window host starts: data folder, window size in pixels, an optional final screenshot
/// path (when set, the last frame the host draws is written there as PNG), and optional set-up of
/// the caller's that runs on another core while the window opens; the host waits for it before its own.
/// </summary>
public sealed record RaylibHostSettings(
    string DataFolder,
    int Width = RaylibHost.DEFAULT_WIDTH,
    int Height = RaylibHost.DEFAULT_HEIGHT,
    string? FinalScreenshotPath = null,
    Action? WhileWindowOpens = null);
