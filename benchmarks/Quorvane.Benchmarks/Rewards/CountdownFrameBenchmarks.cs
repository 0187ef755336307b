using BenchmarkDotNet.Attributes;
using Quorvane.Engine;

namespace Quorvane.Benchmarks.Rewards;

/// <summary>
/// A frame of a screen whose offers count down: one in which no countdown changes its second (most
/// frames) and one in which the wall clock moved a second, so the countdowns redraw. The screen is
/// the deriving benchmark's.
/// </summary>
[MemoryDiagnoser]
public abstract class CountdownFrameBenchmarks
{
    protected HeadlessHost host = null!;

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public void FrameWithinTheSecond() => host.Step(HeadlessHost.DEFAULT_FRAME_STEP);

    [Benchmark]
    public void FrameOnANewSecond()
    {
        host.Clock.Advance(TimeSpan.FromSeconds(1));
        host.Step(HeadlessHost.DEFAULT_FRAME_STEP);
    }
}
