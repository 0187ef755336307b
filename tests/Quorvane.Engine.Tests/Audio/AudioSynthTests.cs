/*
 * Checks generated sound by reading the samples themselves: length, peak, zero crossings and the
 * last value, with no host or audio device. AudioSynth renders a tone from its settings and
 * envelope, and Mix and Sequence combine finished clips into longer ones. The presets are held to
 * bounds on length and loudness, and AudioClip to its rules on frames and rate. The tests share no
 * mutable state and can run in any order.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Audio;

public sealed class AudioSynthTests
{
    /// <summary>
    /// The frame count is duration times rate, so 0.5 s at 8000 gives 4000 frames and 0.25 s gives
    /// 2000.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Sine, 440f, 0.5f, 0.5f)]
    [InlineData(Waveform.Square, 200f, 0.25f, 0.8f)]
    [InlineData(Waveform.Triangle, 300f, 1f, 1f)]
    public void ToneHasItsLengthAndPeaksAtItsAmplitude(Waveform wave, float frequency, float duration, float amplitude)
    {
        var clip = AudioSynth.Tone("tone", ToneSettings.Steady(wave, frequency, duration, amplitude, Envelope.Hard), 8000);

        Assert.Equal((int)(duration * 8000), clip.FrameCount);
        Assert.Equal(duration, clip.Length, 4);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(amplitude, clip.Peak(), 2);
    }

    [Fact]
    public void NoiseStaysWithinItsAmplitudeAndRepeatsForTheSameSeed()
    {
        var settings = new ToneSettings(Waveform.Noise, 2000f, 2000f, 0.2f, 0.6f, Envelope.Hard, Seed: 5);

        var first = AudioSynth.Tone("a", settings, 8000);
        var again = AudioSynth.Tone("b", settings, 8000);
        // Only the seed differs from the first two clips, so a difference in the samples can come
        // from nothing else.
        var other = AudioSynth.Tone("c", settings with { Seed = 6 }, 8000);

        // Random samples need not touch the full amplitude, so the peak may lie anywhere from half
        // of 0.6 up to 0.6.
        Assert.InRange(first.Peak(), 0.3f, 0.6f);
        Assert.Equal(first.Samples.ToArray(), again.Samples.ToArray());
        Assert.NotEqual(first.Samples.ToArray(), other.Samples.ToArray());
    }

    [Theory]
    [InlineData(100f, 100f, 200)]
    [InlineData(100f, 300f, 400)] // a linear glide averages 200 Hz: 200 cycles, two crossings each
    public void SweepCoversTheCyclesOfItsAverageFrequency(float from, float to, int expectedCrossings)
    {
        var clip = AudioSynth.Tone("sweep", ToneSettings.Sweep(Waveform.Sine, from, to, 1f, 1f, Envelope.Hard), 44100);

        var crossings = 0;
        var samples = clip.Samples;
        // Counts changes of sign between neighbours. Zero counts as not negative, so a run of
        // minus, zero, plus is one crossing and not two.
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f != samples[i] < 0f) crossings++;

        // A steady 100 Hz for one second is 100 cycles and so 200 crossings. The margin of two
        // allows for crossings that fall on the clip's ends.
        Assert.InRange(crossings, expectedCrossings - 2, expectedCrossings + 2);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]   // half way up the attack
    [InlineData(0.1f, 1f)]      // top of the attack
    [InlineData(0.15f, 0.75f)]  // half way down the decay to 0.5
    [InlineData(0.5f, 0.5f)]    // sustain
    [InlineData(0.9f, 0.25f)]   // half way through the release
    [InlineData(1f, 0f)]
    public void EnvelopeShapesAttackDecaySustainRelease(float time, float gain)
    {
        // Attack 0.1 s, decay 0.1 s, sustain at 0.5, release 0.2 s. On a one-second tone the
        // release starts at 0.8 s, so at 0.9 s half of the 0.5 is left: 0.25.
        var envelope = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);

        Assert.Equal(gain, envelope.GainAt(time, 1f), 4);
    }

    [Fact]
    public void EnvelopeOnAToneShorterThanItsStagesStillEndsSilent()
    {
        var clip = AudioSynth.Tone("short", ToneSettings.Steady(Waveform.Square, 100f, 0.05f, 1f, new Envelope(0.1f, 0.1f, 0.5f, 0.2f)), 8000);

        // The tone lasts 0.05 s, half of the 0.1 s attack, so the gain cannot climb past 0.5. The
        // lower bound rules out a clip that is silent throughout.
        Assert.InRange(clip.Peak(), 0.01f, 0.5f);
        Assert.Equal(0f, clip.Samples[^1], 2);
    }

    [Fact]
    public void MixSpansTheLatestLayerAndScalesDownOnlyWhenItWouldClip()
    {
        var quiet = AudioSynth.Tone("q", ToneSettings.Steady(Waveform.Square, 100f, 0.5f, 0.3f, Envelope.Hard), 8000);
        var loud = AudioSynth.Tone("l", ToneSettings.Steady(Waveform.Square, 100f, 0.5f, 0.9f, Envelope.Hard), 8000);

        // The second layer starts at 0.25 s and ends at 0.75 s. That offset is 25 whole cycles of
        // 100 Hz, so the square waves line up where they overlap and add to 0.6, which needs no
        // scaling.
        var soft = AudioSynth.Mix("soft", new SynthLayer(quiet), new SynthLayer(quiet, 0.25f));
        // Two layers of 0.9 would add to 1.8, so this mix is scaled down to a peak of 1.
        var hot = AudioSynth.Mix("hot", new SynthLayer(loud), new SynthLayer(loud));

        Assert.Equal(0.75f, soft.Length, 4);
        Assert.Equal(0.6f, soft.Peak(), 3);
        Assert.Equal(1f, hot.Peak(), 4);
        // Sequence places clips end to end: two of 0.5 s make one second.
        Assert.Equal(0.5f, AudioSynth.Sequence("seq", quiet, quiet).Length - quiet.Length, 4);
    }

    [Fact]
    public void MixRefusesLayersItCannotSum()
    {
        var mono = AudioSynth.Tone("m", ToneSettings.Steady(Waveform.Sine, 100f, 0.1f, 1f, Envelope.Hard), 8000);
        var otherRate = AudioSynth.Tone("r", ToneSettings.Steady(Waveform.Sine, 100f, 0.1f, 1f, Envelope.Hard), 16000);
        var stereo = new AudioClip("s", new float[20], 2, 8000);

        // Three refusals: no layers at all, layers with different sample rates, and a stereo layer
        // even when it is alone.
        Assert.Throws<ArgumentException>(() => AudioSynth.Mix("none"));
        Assert.Throws<ArgumentException>(() => AudioSynth.Mix("rates", new SynthLayer(mono), new SynthLayer(otherRate)));
        Assert.Throws<ArgumentException>(() => AudioSynth.Mix("stereo", new SynthLayer(stereo)));
    }

    /// <summary>
    /// Each row carries the name the clip must bear, the builder and the allowed length in seconds.
    /// Holding the builder means the clip is made inside the test.
    /// </summary>
    public static TheoryData<string, Func<AudioClip>, float, float> Presets => new()
    {
        { "click", SoundPresets.Click, 0.02f, 0.05f },
        { "whoosh", SoundPresets.Whoosh, 0.3f, 0.4f },
        { "pop", SoundPresets.Pop, 0.05f, 0.15f },
        { "chime", SoundPresets.Chime, 0.5f, 0.7f },
        { "thud", SoundPresets.Thud, 0.15f, 0.25f },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void PresetsAreShortAudibleAndUnclipped(string name, Func<AudioClip> build, float minLength, float maxLength)
    {
        var clip = build();

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, minLength, maxLength);
        Assert.InRange(clip.Peak(), 0.1f, 1f);
        // A clip that stopped well away from zero would end with an audible click.
        Assert.Equal(0f, clip.Samples[^1], 2);
    }

    [Fact]
    public void ClipRejectsSamplesThatDoNotFillWholeFrames()
    {
        // Three samples over two channels make one and a half frames. The second clip fills its
        // frames but has a rate of zero.
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new float[3], 2, 8000));
        Assert.Throws<ArgumentException>(() => new AudioClip("rate", new float[2], 1, 0));
    }
}
