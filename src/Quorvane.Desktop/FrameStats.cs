using System.Globalization;

namespace Quorvane.Desktop;

/// <summary>Frame times of a run, minus the warm-up frames, summarised as percentiles.</summary>
public sealed class FrameStats
{
    /// <summary>Frames skipped at the start of the measured scene: shader compiles, mesh uploads and the JIT land there.</summary>
    public const int WARM_UP_FRAMES = 30;

    private readonly List<double> milliseconds;
    private int seen;

    public FrameStats(int expectedFrames = 1024) => milliseconds = new List<double>(Math.Max(16, expectedFrames));

    /// <summary>Frames recorded after the warm-up.</summary>
    public int Count => milliseconds.Count;

    /// <summary>
    /// Forgets the frames so far and warms up again: a new scene's load and build are not what the run
    /// measures, and would otherwise be its slowest frames.
    /// </summary>
    public void StartOver()
    {
        milliseconds.Clear();
        seen = 0;
    }

    public void Add(double frameMilliseconds)
    {
        if (seen++ < WARM_UP_FRAMES) return;
        milliseconds.Add(frameMilliseconds);
    }

    /// <summary>The nearest-rank percentile (0–100) of the recorded frames; NaN before any.</summary>
    public double Percentile(double percent)
    {
        if (milliseconds.Count == 0) return double.NaN;
        var sorted = milliseconds.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(Math.Clamp(percent, 0d, 100d) / 100d * sorted.Length);
        return sorted[Math.Max(rank, 1) - 1];
    }

    /// <summary>The line printed at exit.</summary>
    public string Summary() => Count == 0
        ? $"Frame time: no frames after the {WARM_UP_FRAMES} warm-up frames."
        : string.Create(CultureInfo.InvariantCulture, $"Frame time over {Count} frames: p50 {Percentile(50):0.00} ms, p99 {Percentile(99):0.00} ms");
}
