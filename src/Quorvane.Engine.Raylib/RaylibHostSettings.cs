namespace Quorvane.Engine.Raylib;

/// <summary>
/// How the window host starts: data folder, window size in pixels and an optional final
/// screenshot path; when set, the last frame the host draws is written there as PNG.
/// </summary>
public sealed record RaylibHostSettings(
    string DataFolder,
    int Width = RaylibHost.DEFAULT_WIDTH,
    int Height = RaylibHost.DEFAULT_HEIGHT,
    string? FinalScreenshotPath = null);
