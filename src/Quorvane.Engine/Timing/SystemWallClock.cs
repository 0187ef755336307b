namespace Quorvane.Engine;

/// <summary>The real clock; the one place that may read the system time.</summary>
public sealed class SystemWallClock : IWallClock
{
#pragma warning disable RS0030 // the host's clock is the sanctioned reader of system time
    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;
#pragma warning restore RS0030
}
