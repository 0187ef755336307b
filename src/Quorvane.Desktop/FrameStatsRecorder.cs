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
        // The start-up's screen settings apply the game's cap when they load; measure the machine, not the cap.
        Application.TargetFrameRate = 0;
        var now = Stopwatch.GetTimestamp();
        if (last != 0) Stats.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        last = now;
    }
}
