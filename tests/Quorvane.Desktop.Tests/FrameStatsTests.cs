/*
 * Checks the frame-time statistics: the first WARM_UP_FRAMES samples are dropped, and percentiles
 * and the summary cover the rest. Warm-up samples get a very different time from the counted ones,
 * so one that leaked in would shift the results.
 */
using Quorvane.Desktop;

namespace Quorvane.Tests;

public class FrameStatsTests
{
    [Fact]
    public void WarmUpFramesAreLeftOutOfThePercentiles()
    {
        var stats = new FrameStats();
        for (var i = 0; i < FrameStats.WARM_UP_FRAMES; i++) stats.Add(500d);
        // After the warm-up: 1, 2, ..., 100 ms in shuffled order.
        for (var i = 0; i < 100; i++) stats.Add(i * 37 % 100 + 1);

        Assert.Equal(100, stats.Count);
        Assert.Equal(50d, stats.Percentile(50));
        Assert.Equal(99d, stats.Percentile(99));
        Assert.Equal(100d, stats.Percentile(100));
        Assert.Equal(1d, stats.Percentile(0));
        Assert.Equal("Frame time over 100 frames: p50 50.00 ms, p99 99.00 ms", stats.Summary());
    }

    [Fact]
    public void StartingOverForgetsTheFramesSoFarAndWarmsUpAgain()
    {
        var stats = new FrameStats();
        // The extra 50 frames are past the warm-up, so StartOver has counted samples to forget.
        for (var i = 0; i < FrameStats.WARM_UP_FRAMES + 50; i++) stats.Add(150d);

        stats.StartOver();
        for (var i = 0; i < FrameStats.WARM_UP_FRAMES; i++) stats.Add(500d);
        for (var i = 0; i < 10; i++) stats.Add(4d);

        Assert.Equal(10, stats.Count);
        Assert.Equal(4d, stats.Percentile(99));
    }

    [Fact]
    public void ARunShorterThanTheWarmUpSaysSo()
    {
        var stats = new FrameStats();
        // Exactly the warm-up length is the boundary case: the last of these frames is still not
        // counted.
        for (var i = 0; i < FrameStats.WARM_UP_FRAMES; i++) stats.Add(16d);

        Assert.True(double.IsNaN(stats.Percentile(50)));
        Assert.Equal($"Frame time: no frames after the {FrameStats.WARM_UP_FRAMES} warm-up frames.", stats.Summary());
    }
}
