using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorvane.Engine;

namespace Quorvane.Benchmarks.Presentation;

/// <summary>A headless frame with the scene's presentation pools busy: every burst of the particle pool full of confetti and every floating word rising.</summary>
[MemoryDiagnoser]
public class PresentationBenchmarks
{
    private HeadlessHost host = null!;
    private ParticlesController particles = null!;
    private FloatingTextController texts = null!;
    private int frames;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 18f, -11.2f);
        camera.Transform.LookAt(Vector3.Zero);
        var holder = new GameObject("Presentation");
        particles = holder.AddComponent<ParticlesController>();
        texts = holder.AddComponent<FloatingTextController>();
        particles.Init();
        texts.Init();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>One frame; every 30 frames the pools are filled again, so bursts and words are always in the air.</summary>
    [Benchmark]
    public int FrameWithPoolsBusy()
    {
        if (frames++ % 30 == 0) Fill();
        host.Step(HeadlessHost.DEFAULT_FRAME_STEP);
        return particles.LiveBursts;
    }

    private void Fill()
    {
        var rotation = Camera.Main!.Transform.Rotation;
        for (var i = 0; i < ParticlesController.POOL_SIZE; i++)
            particles.Play(BurstStyle.Confetti with { Count = ParticlesController.BURST_CAPACITY }, new Vector3(i - 4.5f, 0f, 0f), rotation, Color.White);
        for (var i = 0; i < FloatingTextController.POOL_SIZE; i++)
            texts.Show(TapRefusal.LOCKED, new Vector3(i, 0.35f, 0f), Color.White);
    }
}
