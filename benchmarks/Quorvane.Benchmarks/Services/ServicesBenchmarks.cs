using BenchmarkDotNet.Attributes;
using Quorvane.Engine;

namespace Quorvane.Benchmarks.Services;

/// <summary>
/// The per-use cost of the pools and the sound pool: taking a copy with N others in use (the walk
/// for the first free copy is linear) and giving it back, and starting one pooled sound.
/// </summary>
[MemoryDiagnoser]
public class ServicesBenchmarks
{
    private HeadlessHost host = null!;
    private Pool pool = null!;
    private AudioClip clip = null!;

    [Params(1, 100)]
    public int InUse { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var template = new ObjectTemplate("Coin", parent =>
        {
            var coin = new GameObject("Coin");
            coin.Transform.SetParent(parent, false);
            return coin;
        });
        pool = new Pool(template);
        for (var i = 0; i < InUse; i++) pool.GetPooledObject();
        SaveController.Init(0f, true, -1f);
        clip = new AudioClip("tick", new float[441], 1, 44100);
        AudioController.Init(new AudioClips(), InUse + 1);
        for (var i = 0; i < InUse; i++) AudioController.GetAudioSource().Play(new AudioClip("long", new float[441000], 1, 44100), 1f, AudioType.Sound);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void TakeAndReturn() => pool.GetPooledObject()!.SetActive(false);

    [Benchmark]
    public void PlaySound()
    {
        AudioController.PlaySound(clip, 0.8f, 1.2f);
        AudioController.AudioSources[^1].audioSource.Stop();
    }
}
