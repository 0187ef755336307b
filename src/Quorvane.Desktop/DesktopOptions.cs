namespace Quorvane.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? DataDir { get; init; }

    public int WindowWidth { get; init; } = Engine.Raylib.RaylibHost.DEFAULT_WIDTH;

    public int WindowHeight { get; init; } = Engine.Raylib.RaylibHost.DEFAULT_HEIGHT;

    public bool ShowHelp { get; init; }

    /// <summary>Run without the frame-rate cap and print frame-time percentiles at exit.</summary>
    public bool FrameStats { get; init; }

    /// <summary>Open a scene with only a camera, the baseline for frame-time comparisons.</summary>
    public bool EmptyScene { get; init; }

    /// <summary>The displayed level (from 1) the session moves to, opened in the game scene without the loading wait; null opens the usual start.</summary>
    public int? Level { get; init; }

    /// <summary>A level read from a file (checked as the content levels are), played as <see cref="Level"/> plays one; null plays none.</summary>
    public LevelData? LevelFile { get; init; }

    /// <summary>Taps played on the level's cells; only with <see cref="Level"/> or <see cref="LevelFile"/>.</summary>
    public TapScript? Taps { get; init; }

    /// <summary>The screen-layer surface (sweep, toast, loading) to show after the start-up; null shows none.</summary>
    public string? Preview { get; init; }

    /// <summary>Log when the loading screen is first drawn, when the menu takes clicks and how long each scene change takes.</summary>
    public bool Timings { get; init; }
}
