namespace Quorvane.Engine;

/// <summary>Ambient access to the host's wall clock.</summary>
public static class WallClock
{
    public static IWallClock Source { get; set; } = new SystemWallClock();

    public static DateTime UtcNow => Source.UtcNow;

    public static DateTime LocalNow => Source.LocalNow;
}
