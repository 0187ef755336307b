using System.Diagnostics;
using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>
/// Times each whole frame (update, render and buffer swap) as the interval between consecutive updates; it
/// outlives scene loads so the run is measured from start to end.
/// </summary>
internal sealed class FrameStatsRecorder : Component
{
    private long last;

    public FrameStats Stats { get; set; } = new();

    protected override void Update()
    {
        var now = Stopwatch.GetTimestamp();
        if (last != 0) Stats.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        last = now;
    }
}
