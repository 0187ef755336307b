namespace Quorvane.Engine;

/// <summary>The metrics every <see cref="Text"/> lays out with; the window back end installs real ones.</summary>
public static class FontMetrics
{
    private static IFontMetrics current = new HeadlessFontMetrics();

    static FontMetrics() => ClassWideState.RegisterEngine(() => Current = new HeadlessFontMetrics());

    /// <summary>The installed metrics; setting them re-lays out every text on its next draw.</summary>
    public static IFontMetrics Current
    {
        get => current;
        set
        {
            current = value;
            Version++;
        }
    }

    /// <summary>Bumped on every change so cached layouts know to re-measure.</summary>
    internal static int Version { get; private set; }
}
