/*
 * Checks AudioClipHandler by what sounds: each test starts an AudioHost, plays its clip through a
 * handler, then reads volume, pitch or playing state. Handlers built without a source play through
 * the AudioController pool and are judged by the host's voices, while one given a source is judged
 * on that source. Pool and type volumes are static, so the host must exist before the first Play
 * and is disposed when the test ends.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Audio;

public sealed class AudioClipHandlerTests
{
    private static AudioClip Clip => AudioHost.Clip;

    [Theory]
    [InlineData(0.1f, 3, 1)]   // 0.05 s later: inside the window, dropped
    [InlineData(0.1f, 9, 2)]   // 0.15 s later: after the window, played
    [InlineData(0f, 0, 2)]     // no delay: a repeat in the same frame plays
    public void A_repeat_inside_the_minimum_delay_is_dropped_and_one_after_it_plays(float minDelay, int framesBetween, int expectedPlays)
    {
        using var audio = new AudioHost(poolSize: 4);
        var handler = new AudioClipHandler(AudioType.Sound, 0.7f, minDelay, null);

        handler.Play(Clip);
        audio.Host.RunFrames(framesBetween);
        handler.Play(Clip);

        // The clip lasts one second, so the first play still sounds 0.15 s later and both can be
        // counted.
        var voices = AudioHost.Voices();
        Assert.Equal(expectedPlays, voices.Count);
        Assert.All(voices, voice => Assert.Equal(0.7f, voice.Volume));
    }

    [Fact]
    public void A_plain_handler_ignores_any_delay_and_plays_through_the_pool()
    {
        using var audio = new AudioHost(poolSize: 1);
        var handler = new AudioClipHandler(AudioType.Sound, 0.5f) { minDelay = 10f };

        // Both plays fall in one frame, so a 10 s delay in force would drop the second; instead
        // the pool of one grows to two.
        handler.Play(Clip);
        handler.Play(Clip);

        Assert.Equal(2, AudioHost.Voices().Count);
        Assert.Equal(2, AudioController.AudioSources.Count);
    }

    [Fact]
    public void A_quick_series_climbs_in_pitch_stays_at_the_top_and_starts_again_after_a_pause()
    {
        using var audio = new AudioHost(poolSize: 1);
        var handler = new AudioClipHandler(AudioType.Sound, 1f, 0f, new DuoFloat(1f, 2f), 4, 1f, null);
        var pitches = new List<float>();
        void PlayAndRead()
        {
            // Frees the previous voice, which would still be sounding 0.2 s into its one-second
            // clip and would make Assert.Single fail.
            AudioController.ReleaseSources();
            handler.Play(Clip);
            pitches.Add(Assert.Single(AudioHost.Voices()).Pitch);
        }

        for (var i = 0; i < 6; i++)
        {
            PlayAndRead();
            audio.Host.RunFrames(12);
        }
        // Gaps of 12 frames keep the series going, while this pause ends it. Four steps from 1 to
        // 2 add 0.25 each, so the fifth play reaches 2 and the sixth stays there.
        audio.Host.RunSeconds(1.5f);
        PlayAndRead();

        Assert.Equal([1f, 1.25f, 1.5f, 1.75f, 2f, 2f, 1f], pitches);
    }

    [Fact]
    public void A_handler_with_its_own_source_plays_there_at_the_type_volume_and_follows_later_changes()
    {
        using var audio = new AudioHost(poolSize: 1);
        var own = new GameObject("Own Source").AddComponent<AudioSource>();
        var handler = new AudioClipHandler(AudioType.Music, 0.5f, 0f, own);
        handler.Init();
        AudioController.SetVolume(AudioType.Music, 0.6f);

        handler.Play(Clip);

        Assert.True(own.IsPlaying);
        Assert.False(AudioController.AudioSources[0].IsPlaying);
        // Handler volume 0.5 times music volume 0.6 gives 0.3.
        Assert.Equal(0.3f, own.Volume, 5);
        AudioController.SetVolume(AudioType.Sound, 0f);
        Assert.Equal(0.3f, own.Volume, 5);
        AudioController.SetVolume(AudioType.Music, 1f);
        Assert.Equal(0.5f, own.Volume, 5);

        handler.Unload();
        AudioController.SetVolume(AudioType.Music, 0f);
        Assert.Equal(0.5f, own.Volume, 5);

        // Unload only ends the link to the type volume; fading still works. The 0.3 s run outlasts
        // the fade but not the clip, so the silence checked last comes from StopPlaying.
        handler.DoVolume(0f, 0.2f);
        audio.Host.RunSeconds(0.3f);
        Assert.Equal(0f, own.Volume);
        handler.StopPlaying();
        Assert.False(own.IsPlaying);
    }
}
