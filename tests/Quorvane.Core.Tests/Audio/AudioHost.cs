using Quorvane.Engine;
using Quorvane.Tests.Save;

namespace Quorvane.Tests.Audio;

/// <summary>
/// A headless host with the save system, the tween scheduler and the audio service started as
/// the start-up modules would; restart keeps the data folder, like launching the game again.
/// </summary>
internal sealed class AudioHost : IDisposable
{
    private readonly SaveHost save = new();
    private readonly int poolSize;

    public AudioHost(int poolSize = 2)
    {
        this.poolSize = poolSize;
        Start();
    }

    /// <summary>One second of a quiet steady tone: long enough to overlap, short enough to end.</summary>
    public static AudioClip Clip { get; } = new("test", Enumerable.Repeat(0.1f, 8000).ToArray(), 1, 8000);

    public HeadlessHost Host => save.Host;

    public MemoryLogSink Logs => save.Logs;

    public static HeadlessAudioBackend Backend => (HeadlessAudioBackend)Engine.Audio.Backend;

    /// <summary>What the device would be sounding now.</summary>
    public static List<HeadlessVoice> Voices()
    {
        var voices = new List<HeadlessVoice>();
        Backend.GetVoices(voices);
        return voices.FindAll(voice => voice.IsPlaying);
    }

    /// <summary>Saves to disk and starts every service again on the same data folder.</summary>
    public void Restart()
    {
        SaveController.Save(forceSave: true, useThreads: false);
        save.Restart();
        Start();
    }

    public void Dispose() => save.Dispose();

    private void Start()
    {
        Quorvane.Tween.Create(100, 10, 0, null);
        SaveController.Init(0f, false, -1f);
        AudioController.Init(new AudioClips { tilePick = Clip }, poolSize);
    }
}
