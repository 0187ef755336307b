using BenchmarkDotNet.Attributes;

namespace Quorvane.Benchmarks.Monetization;

/// <summary>
/// The advertising service's per-frame step: draining its result queue when nothing is waiting (every
/// frame of play) and when a few results arrived (an ad closed), with the lock the queue takes so
/// network threads can append.
/// </summary>
[MemoryDiagnoser]
public class AdResultQueueBenchmarks
{
    private readonly AdResultQueue queue = new();
    private readonly SimpleCallback result = () => { };

    [Benchmark(Baseline = true)]
    public void DrainEmpty() => queue.Drain();

    [Benchmark]
    public void QueueAndDrainFour()
    {
        for (var i = 0; i < 4; i++) queue.Enqueue(result);
        queue.Drain();
    }
}
