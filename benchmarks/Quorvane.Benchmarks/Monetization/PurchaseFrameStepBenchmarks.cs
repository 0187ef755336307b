using BenchmarkDotNet.Attributes;

namespace Quorvane.Benchmarks.Monetization;

/// <summary>
/// The purchase service's per-frame step: handing the store's reports from other threads to the
/// frame loop. Nothing is waiting in every frame of play; a report arrives when the store starts
/// or a purchase ends.
/// </summary>
[MemoryDiagnoser]
public class PurchaseFrameStepBenchmarks
{
    [Benchmark]
    public void NothingWaiting() => IAPManager.RunFrameLoopCalls();
}
