/*
 * Measures the engine's per-frame overhead by stepping a headless host that Setup has filled with
 * spinning objects. Setup must run first, as it creates the host that Frame steps and Cleanup
 * disposes. A step runs the Spinner updates and resumes the Pulse routines whose wait has run out.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorvane.Engine;

namespace Quorvane.Benchmarks.Engine;

/// <summary>One frame of the headless loop with a thousand objects that move every frame, half of them waiting in routines.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private HeadlessHost host = null!;

    [Params(1000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (var i = 0; i < Objects; i++)
        {
            var spinner = new GameObject("spinner " + i).AddComponent<Spinner>();
            if (i % 2 == 0) spinner.StartRoutine(Pulse(spinner.Transform));
        }
        // Runs ten frames before measuring, to keep the objects' first updates out of the timings.
        host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step(HeadlessHost.DEFAULT_FRAME_STEP);

    private static IEnumerator Pulse(Transform target)
    {
        var wait = Wait.Seconds(0.25f);
        while (true)
        {
            // Flips between two sizes: a scale of 1 is not over 1, so it becomes 1.1, and the next
            // pass sets it back.
            target.LocalScale = target.LocalScale.X > 1f ? Vector3.One : new Vector3(1.1f);
            yield return wait;
        }
    }

    private sealed class Spinner : Component
    {
        protected override void Update()
        {
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.DeltaTime);
            Transform.LocalPosition += new Vector3(0f, 0f, Time.DeltaTime * 0.01f);
        }
    }
}
