using System.Diagnostics;

namespace Quorvane.Engine;

/// <summary>How long this process has been running, by the system's clock (never a test's).</summary>
public static class ProcessAge
{
    private static readonly SystemWallClock systemClock = new();

    /// <summary>Seconds since the operating system started the process, its runtime's own start-up included.</summary>
    public static double Seconds
    {
        get
        {
            using var process = Process.GetCurrentProcess();
            return (systemClock.LocalNow - process.StartTime).TotalSeconds;
        }
    }
}
