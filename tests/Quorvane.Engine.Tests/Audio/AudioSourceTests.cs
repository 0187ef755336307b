/*
 * Drives AudioSource through simulated time on a headless host, then checks what the source
 * reports and which voices the backend holds. xUnit builds a new instance for each test, so every
 * test gets its own host, and NewSource puts a source on a fresh object. Some effects are read
 * straight after the call, others only once RunSeconds or RunFrames has stepped the host. The
 * backend is reached through the static Engine.Audio, so the host has to exist before a source
 * plays.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// At 8000 samples a second this is 4000 frames. The waiting times in the tests are chosen
    /// around its 0.5 s length.
    /// </summary>
    private readonly AudioClip halfSecond = AudioSynth.Tone("beep", ToneSettings.Steady(Waveform.Sine, 440f, 0.5f, 0.5f, Envelope.Flat), 8000);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up on each access, so it follows whichever device is installed now. The cast throws
    /// if that device is of another type.
    /// </summary>
    private static HeadlessAudioBackend Backend => (HeadlessAudioBackend)Engine.Audio.Backend;

    private AudioSource NewSource(AudioClip? clip = null)
    {
        var source = new GameObject("[AUDIO SOURCE OBJECT]").AddComponent<AudioSource>();
        source.Clip = clip ?? halfSecond;
        return source;
    }

    /// <summary>
    /// The clip lasts 0.5 s divided by the pitch. Each case stays at least 0.05 s away from that
    /// end, so the size of a frame step does not decide the outcome.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.45f, true)]
    [InlineData(1f, 0.55f, false)]
    [InlineData(2f, 0.2f, true)]
    [InlineData(2f, 0.3f, false)]   // twice as fast: over after 0.25 s
    [InlineData(0.5f, 0.9f, true)]  // half speed: lasts a second
    public void NonLoopingSourceStopsWhenItsClipRunsOutAtItsPitch(float pitch, float after, bool playing)
    {
        var source = NewSource();
        source.Pitch = pitch;

        source.Play();
        host.RunSeconds(after);

        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void PitchChangedMidwayOnlySpeedsUpWhatIsLeft()
    {
        var source = NewSource();
        source.Play();
        host.RunSeconds(0.25f);

        // 0.25 s of the clip is left, which takes 0.125 s at double speed: still playing after 0.1
        // s, over by 0.15 s.
        source.Pitch = 2f;
        host.RunSeconds(0.1f);
        Assert.True(source.IsPlaying);
        host.RunSeconds(0.05f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LoopingSourceKeepsPlayingAndWrapsItsTime()
    {
        var source = NewSource();
        source.Loop = true;

        source.Play();
        // Three full passes of 0.5 s plus 0.1 s into the fourth, hence the time expected below.
        host.RunSeconds(1.6f);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.1f, source.Time, 2);

        // Clearing Loop lets the current pass run out. About 0.4 s of it remains, so half a second
        // is enough to end it.
        source.Loop = false;
        host.RunSeconds(0.5f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void SoundKeepsRunningWhileGameTimeIsPaused()
    {
        var source = NewSource();
        // With the scale at zero the clip can only run out if the source advances on unscaled
        // time.
        Time.TimeScale = 0f;

        source.Play();
        host.RunSeconds(0.6f);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PauseHoldsThePositionUntilResumed()
    {
        var source = NewSource();
        source.Play();
        host.RunSeconds(0.2f);

        source.Pause();
        // Twice the clip's length, so a position that kept moving while paused would show up in
        // the time read below.
        host.RunSeconds(1f);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.2f, source.Time, 2);

        source.UnPause();
        // 0.2 s before the pause and 0.2 s after it make 0.4 s, still inside the clip; the next
        // 0.15 s takes it to 0.55 s.
        host.RunSeconds(0.2f);
        Assert.True(source.IsPlaying);
        host.RunSeconds(0.15f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShotsLayerOverTheMainClipAndCountAsPlaying()
    {
        var source = NewSource();
        var longClip = AudioSynth.Tone("long", ToneSettings.Steady(Waveform.Sine, 220f, 1f, 0.5f, Envelope.Flat), 8000);

        source.PlayOneShot(longClip, 0.5f);
        source.PlayOneShot(halfSecond);
        // The main clip has not been started and no frame has run, so both the voices and
        // IsPlaying come from the one-shots alone.
        Assert.Equal(2, Backend.VoiceCount);
        Assert.True(source.IsPlaying);

        host.RunSeconds(0.6f);
        Assert.True(source.IsPlaying); // the long one-shot is still sounding
        Assert.Equal(1, Backend.VoiceCount);

        source.Play();
        Assert.Equal(2, Backend.VoiceCount); // playing the main clip does not cut the one-shot

        // Unlike Play, Stop ends the one-shots along with the main clip, and does so without
        // waiting for a frame.
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Backend.VoiceCount);
    }

    [Fact]
    public void PlayRestartsTheMainClipInsteadOfStackingIt()
    {
        var source = NewSource();
        source.Play();
        host.RunSeconds(0.4f);

        source.Play();
        // 0.6 s have passed since the first Play, longer than the clip, so the source still plays
        // only because the second Play began from the start.
        host.RunSeconds(0.2f);

        Assert.True(source.IsPlaying);
        Assert.Equal(1, Backend.VoiceCount);
    }

    [Fact]
    public void VolumeAndMuteReachThePlayingVoicesWithEachOneShotsScale()
    {
        var source = NewSource();
        source.Volume = 0.8f;
        source.Play();
        source.PlayOneShot(halfSecond, 0.5f);

        // No frame runs in this test, so mute and volume changes have to reach voices that are
        // already playing from within the setters.
        source.Mute = true;
        Assert.All(Voices(), v => Assert.Equal(0f, v.Volume));

        source.Mute = false;
        source.Volume = 0.6f;
        // The main voice gets 0.6 and the one-shot 0.6 * 0.5 = 0.3. Sorting from loud to soft
        // keeps the check independent of the order in which the backend lists voices.
        Assert.Equal([0.6f, 0.3f], Voices().Select(v => v.Volume).Order().Reverse().ToArray());
    }

    [Fact]
    public void SpatialSourceFadesWithDistanceAndPansTowardsItsSide()
    {
        new GameObject("[AUDIO LISTENER]").AddComponent<AudioListener>();
        var source = NewSource();
        source.Loop = true;
        source.MaxDistance = 10f;
        source.Transform.Position = new Vector3(5f, 0f, 0f);

        source.Play();
        var flat = Voices().Single();
        // SpatialBlend has not been set yet, so the offset of 5 units affects neither volume nor
        // pan.
        Assert.Equal((1f, 0f), (flat.Volume, flat.Pan));

        source.SpatialBlend = 1f;
        var placed = Voices().Single();
        // 5 units out of a MaxDistance of 10 leaves half the volume, and a source on the positive
        // X side pans fully to 1.
        Assert.Equal(0.5f, placed.Volume, 3);
        Assert.Equal(1f, placed.Pan, 3);

        source.Transform.Position = new Vector3(-10f, 0f, 0f);
        // The move is read after a frame, while the SpatialBlend change above was visible at once.
        // At 10 units the source has reached MaxDistance and is silent.
        host.RunFrames(1);
        var far = Voices().Single();
        Assert.Equal(0f, far.Volume, 3);
        Assert.Equal(-1f, far.Pan, 3);
    }

    [Fact]
    public void SecondListenerIsIgnoredWithAWarning()
    {
        var first = new GameObject("first").AddComponent<AudioListener>();
        new GameObject("second").AddComponent<AudioListener>();

        // The listener that came first stays active; the later one only causes the warning.
        Assert.Same(first, AudioListener.Active);
        Assert.Contains(host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("[Audio]: "));
    }

    [Fact]
    public void DisablingTheSourceStopsIt()
    {
        var source = NewSource();
        source.Play();

        source.GameObject.SetActive(false);

        Assert.Equal(0, Backend.VoiceCount);
    }

    [Fact]
    public void WithoutADeviceSourcesStaySilentAndNothingFails()
    {
        // A null backend is how a missing device is represented. The calls below must not throw,
        // and the source's time must stay at zero.
        Engine.Audio.Backend = null!;
        var source = NewSource();

        source.Play();
        source.PlayOneShot(halfSecond);
        source.Volume = 0.5f;
        host.RunFrames(2);

        Assert.False(Engine.Audio.IsDeviceAvailable);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void SourceWithoutAClipPlaysNothing()
    {
        var source = NewSource();
        // Cleared afterwards because NewSource replaces a null argument with the default clip.
        source.Clip = null;

        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, Backend.VoiceCount);
    }

    [Fact]
    public void EveryHostStartsOnAFreshHeadlessDevice()
    {
        var source = NewSource();
        source.Play();
        // The class's own Dispose calls this again when the test ends, so disposing a host twice
        // has to be harmless.
        host.Dispose();

        using var next = new HeadlessHost();

        Assert.IsType<HeadlessAudioBackend>(Engine.Audio.Backend);
        Assert.Equal(0, Backend.VoiceCount);
        Assert.Null(AudioListener.Active);
    }

    [Fact]
    public void PlayingSpatialSourcesAllocateNothingPerFrame()
    {
        new GameObject("[AUDIO LISTENER]").AddComponent<AudioListener>();
        var source = NewSource();
        source.Loop = true;
        source.SpatialBlend = 1f;
        source.Play();
        source.PlayOneShot(halfSecond);
        // Lets first-time allocations happen before the measured stretch begins.
        host.RunFrames(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            // Position and volume change on every pass, so the loop covers recomputing and passing
            // on voice values, not just idle playback.
            source.Transform.Position = new Vector3(i % 7, 0f, 1f);
            source.Volume = (i % 10) / 10f;
            _ = source.IsPlaying;
            host.RunFrames(1);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Builds a new list on each call, so it must stay out of the stretch that measures
    /// allocations.
    /// </summary>
    private static List<HeadlessVoice> Voices()
    {
        var voices = new List<HeadlessVoice>();
        Backend.GetVoices(voices);
        return voices;
    }
}
