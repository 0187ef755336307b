using System.Diagnostics;

namespace Quorvane;

/// <summary>
/// The real-time budget of one decode. It runs on the monotonic clock, not the game's: it bounds
/// how long start-up may stall inside a single call, where no frame passes.
/// </summary>
internal sealed class DecodeDeadline
{
    private readonly long end;
    private readonly TimeSpan limit;

    public DecodeDeadline(TimeSpan limit)
    {
        this.limit = limit;
        end = Stopwatch.GetTimestamp() + (long)(limit.TotalSeconds * Stopwatch.Frequency);
    }

    public void Check()
    {
        if (Stopwatch.GetTimestamp() >= end) throw new TimeoutException($"Reading the save took longer than {limit.TotalSeconds:0.###} s.");
    }
}
