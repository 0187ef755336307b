using BenchmarkDotNet.Attributes;

namespace Quorvane.Benchmarks.Tween;

/// <summary>
/// One tick of a list full of running float animations: the scheduler's preallocated holder
/// against a plain List-based scheduler doing the same per-case work.
/// </summary>
[MemoryDiagnoser]
public class TweenTickBenchmarks
{
    private const float FRAME = 1f / 60f;
    // Long enough that no case finishes while the benchmark runs.
    private const float DURATION = 1e9f;

    private static float sink;

    private TweensHolder holder = null!;
    private ListScheduler baseline = null!;

    [Params(300, 3000)]
    public int Cases { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // Finished cases leave through the class-wide scheduler, so the real one is set up.
        Quorvane.Tween.Create(Cases);
        holder = Quorvane.Tween.GetHolder(UpdateMethod.Update)!;
        baseline = new ListScheduler(Cases);
        for (var i = 0; i < Cases; i++)
        {
            var tweenCase = new SystemTweenCases.Float(0f, i, Store).SetDuration(DURATION).SetEasing(Ease.Type.QuadOut);
            holder.AddTween(tweenCase);
            baseline.Add(new ListScheduler.FloatCase(0f, i, DURATION, Ease.GetFunction(Ease.Type.QuadOut), Store));
        }
    }

    [Benchmark(Baseline = true)]
    public void ListBasedTick() => baseline.Tick(FRAME);

    [Benchmark]
    public void HolderTick() => holder.Update(FRAME, FRAME);

    /// <summary>A tenth of the cases, spread over the list, finish in this tick and as many new ones start.</summary>
    [Benchmark]
    public void ListBasedChurnTick()
    {
        var replaced = Cases / 10;
        for (var i = 0; i < replaced; i++) baseline.FinishAt(i * 10);
        baseline.Tick(FRAME);
        for (var i = 0; i < replaced; i++) baseline.Add(new ListScheduler.FloatCase(0f, i, DURATION, Ease.GetFunction(Ease.Type.QuadOut), Store));
    }

    [Benchmark]
    public void HolderChurnTick()
    {
        var replaced = Cases / 10;
        for (var i = 0; i < replaced; i++) holder.tweens[i * 10]!.Complete();
        holder.Update(FRAME, FRAME);
        for (var i = 0; i < replaced; i++) new SystemTweenCases.Float(0f, i, Store).SetDuration(DURATION).SetEasing(Ease.Type.QuadOut).StartTween();
    }

    private static void Store(float value) => sink = value;

    /// <summary>The straightforward scheduler: a growing list, finished cases removed in place.</summary>
    private sealed class ListScheduler
    {
        private readonly List<FloatCase> cases;

        public ListScheduler(int capacity) => cases = new List<FloatCase>(capacity);

        public int Count => cases.Count;

        public void Add(FloatCase tweenCase) => cases.Add(tweenCase);

        public void FinishAt(int index) => cases[index].Finish();

        public void Tick(float deltaTime)
        {
            for (var i = 0; i < cases.Count; i++)
            {
                if (cases[i].Advance(deltaTime)) continue;
                cases.RemoveAt(i--);
            }
        }

        public sealed class FloatCase(float start, float end, float duration, Ease.IEasingFunction easing, SimpleFloatCallback callback)
        {
            private float state;

            public void Finish() => state = 1f;

            /// <summary>Applies the next value; false once the case has finished.</summary>
            public bool Advance(float deltaTime)
            {
                state += MathF.Min(deltaTime / duration, 1f);
                if (state >= 1f)
                {
                    callback(end);
                    return false;
                }
                callback(start + (end - start) * easing.Interpolate(state));
                return true;
            }
        }
    }
}
