namespace Quorvane.Engine;

/// <summary>
/// Builds mono sound clips in code — tones, sweeps and mixes — so the game needs no sound files.
/// Output is deterministic: the same settings always give the same samples.
/// </summary>
public static class AudioSynth
{
    public const int DEFAULT_SAMPLE_RATE = 44100;

    /// <summary>Renders one tone into a clip of exactly <see cref="ToneSettings.Duration"/> seconds (whole frames, rounded).</summary>
    public static AudioClip Tone(string name, in ToneSettings tone, int sampleRate = DEFAULT_SAMPLE_RATE)
    {
        var frames = FrameCount(tone.Duration, sampleRate);
        var samples = new float[frames];
        var noise = new NoiseSource(tone.Seed);
        var phase = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var time = (float)i / sampleRate;
            var progress = tone.Duration > 0f ? time / tone.Duration : 0f;
            var frequency = tone.StartFrequency + (tone.EndFrequency - tone.StartFrequency) * progress;
            // Accumulating phase, not time × frequency, keeps a sweep free of jumps.
            var wave = tone.Wave == Waveform.Noise ? noise.Sample(phase) : Oscillate(tone.Wave, (float)(phase - Math.Floor(phase)));
            samples[i] = wave * tone.Amplitude * tone.Envelope.GainAt(time, tone.Duration);
            phase += frequency / sampleRate;
        }
        return new AudioClip(name, samples, 1, sampleRate);
    }

    /// <summary>
    /// Sums mono layers of one sample rate into a clip as long as the furthest-reaching layer.
    /// A sum that would clip beyond ±1 is scaled down as a whole, so loud mixes keep their shape.
    /// </summary>
    /// <exception cref="ArgumentException">No layers, a layer with several channels, or mixed sample rates.</exception>
    public static AudioClip Mix(string name, params SynthLayer[] layers)
    {
        if (layers == null || layers.Length == 0) throw new ArgumentException("A mix needs at least one layer.", nameof(layers));
        var sampleRate = layers[0].Clip.SampleRate;
        var frames = 0;
        foreach (var layer in layers)
        {
            if (layer.Clip.Channels != 1) throw new ArgumentException($"Layer '{layer.Clip.Name}' is not mono.", nameof(layers));
            if (layer.Clip.SampleRate != sampleRate) throw new ArgumentException($"Layer '{layer.Clip.Name}' has another sample rate.", nameof(layers));
            frames = Math.Max(frames, StartFrame(layer, sampleRate) + layer.Clip.FrameCount);
        }
        var samples = new float[frames];
        foreach (var layer in layers)
        {
            var start = StartFrame(layer, sampleRate);
            var source = layer.Clip.Samples;
            for (var i = 0; i < source.Length; i++) samples[start + i] += source[i] * layer.Gain;
        }
        Normalize(samples);
        return new AudioClip(name, samples, 1, sampleRate);
    }

    /// <summary>Plays the layers one after another with no gap (each layer's offset is ignored).</summary>
    public static AudioClip Sequence(string name, params AudioClip[] clips)
    {
        var layers = new SynthLayer[clips.Length];
        var offset = 0f;
        for (var i = 0; i < clips.Length; i++)
        {
            layers[i] = new SynthLayer(clips[i], offset);
            offset += clips[i].Length;
        }
        return Mix(name, layers);
    }

    /// <summary>One cycle of a periodic wave at <paramref name="phase"/> 0–1, peaking at ±1.</summary>
    public static float Oscillate(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => phase < 0.25f ? 4f * phase : phase < 0.75f ? 2f - 4f * phase : 4f * phase - 4f,
        _ => 0f,
    };

    private static int FrameCount(float seconds, int sampleRate) => Math.Max(0, (int)MathF.Round(seconds * sampleRate));

    private static int StartFrame(in SynthLayer layer, int sampleRate) => FrameCount(MathF.Max(0f, layer.Offset), sampleRate);

    private static void Normalize(float[] samples)
    {
        var peak = 0f;
        foreach (var sample in samples) peak = MathF.Max(peak, MathF.Abs(sample));
        if (peak <= 1f) return;
        for (var i = 0; i < samples.Length; i++) samples[i] /= peak;
    }
}
