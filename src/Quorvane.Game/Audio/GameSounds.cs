using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The game's own sound set, synthesised at start-up. Everything shares one palette — soft sine
/// and triangle bodies in C major, short attacks and release tails so no edge clicks — and each
/// clip is levelled to its own peak, all below <see cref="MAX_PEAK"/>, so the set sits together.
/// </summary>
public static class GameSounds
{
    public const float MAX_PEAK = 0.9f;

    private const float C5 = 523.25f, E5 = 659.25f, G5 = 783.99f, C6 = 1046.5f, E6 = 1318.51f, A6 = 1760f, B6 = 1975.53f;
    private const float G4 = 392f, EB4 = 311.13f;

    /// <summary>Every named clip of the game, freshly built.</summary>
    public static AudioClips CreateClips() => new()
    {
        buttonSound = ButtonSound(),
        unlock = Unlock(),
        tilePick = TilePick(),
        tileJump = TileJump(),
        win = Win(),
        lose = Lose(),
        revive = Revive(),
        explosion = Explosion(),
    };

    /// <summary>A crisp UI tick: a bright triangle blip over a breath of hiss.</summary>
    public static AudioClip ButtonSound() => Level("buttonSound", 0.6f,
        Layer(Tone(Waveform.Triangle, 1900f, 1500f, 0.035f, 0.8f, new Envelope(0.002f, 0.008f, 0.25f, 0.02f))),
        Layer(Noise(7000f, 5000f, 0.012f, 0.25f, new Envelope(0.002f, 0.003f, 0.4f, 0.007f), seed: 11)));

    /// <summary>A soft wooden click: a quickly damped low knock with a short hollow overtone.</summary>
    public static AudioClip TilePick() => Level("tilePick", 0.65f,
        Layer(Tone(Waveform.Sine, 620f, 380f, 0.075f, 0.9f, new Envelope(0.002f, 0.02f, 0.25f, 0.045f))),
        Layer(Tone(Waveform.Triangle, 1250f, 900f, 0.03f, 0.35f, new Envelope(0.002f, 0.01f, 0.2f, 0.015f))),
        Layer(Noise(2600f, 1800f, 0.014f, 0.3f, new Envelope(0.002f, 0.004f, 0.3f, 0.008f), seed: 5)));

    /// <summary>A light upward hop: one round tone, so a rising pitch series stays musical.</summary>
    public static AudioClip TileJump() => Level("tileJump", 0.5f,
        Layer(Tone(Waveform.Sine, 440f, 700f, 0.085f, 0.9f, new Envelope(0.003f, 0.03f, 0.5f, 0.045f))),
        Layer(Tone(Waveform.Triangle, 880f, 1400f, 0.05f, 0.2f, new Envelope(0.003f, 0.015f, 0.4f, 0.025f))));

    /// <summary>A bright rising arpeggio C–E–G–C whose top note rings on.</summary>
    public static AudioClip Win() => Level("win", 0.8f,
        Layer(Bell(C5, 0.35f), 0f),
        Layer(Bell(E5, 0.35f), 0.09f),
        Layer(Bell(G5, 0.35f), 0.18f),
        Layer(Bell(C6, 0.65f), 0.27f));

    /// <summary>A gentle falling minor third; the lower note sags a little as it fades.</summary>
    public static AudioClip Lose() => Level("lose", 0.6f,
        Layer(Soft(G4, G4, 0.32f)),
        Layer(Soft(EB4, EB4 * 0.97f, 0.55f), 0.26f));

    /// <summary>A shimmering rise: two slightly detuned sweeps beat against each other under a sparkle an octave up.</summary>
    public static AudioClip Revive()
    {
        var swell = new Envelope(0.12f, 0.1f, 0.8f, 0.25f);
        return Level("revive", 0.75f,
            Layer(Tone(Waveform.Sine, 330f, 990f, 0.7f, 0.6f, swell)),
            Layer(Tone(Waveform.Sine, 334f, 1002f, 0.7f, 0.6f, swell)),
            Layer(Tone(Waveform.Triangle, 660f, 1980f, 0.7f, 0.18f, swell)));
    }

    /// <summary>A dark noise burst that closes down, over a low falling thump.</summary>
    public static AudioClip Explosion() => Level("explosion", 0.85f,
        Layer(Noise(1800f, 180f, 0.55f, 0.8f, new Envelope(0.003f, 0.12f, 0.45f, 0.35f), seed: 23)),
        Layer(Tone(Waveform.Sine, 120f, 38f, 0.4f, 1f, new Envelope(0.003f, 0.08f, 0.6f, 0.25f))));

    /// <summary>A metallic two-tone: bell partials at inharmonic ratios, the second note a fourth up.</summary>
    public static AudioClip Unlock() => Level("unlock", 0.6f,
        Layer(Metal(E6, 0.3f), 0f),
        Layer(Metal(A6, 0.4f), 0.1f));

    /// <summary>Coins bursting from a button: a quick airy sweep up under a faint high shimmer.</summary>
    public static AudioClip CoinsAppear() => Level("coinsAppear", 0.5f,
        Layer(Noise(3000f, 9000f, 0.22f, 0.35f, new Envelope(0.03f, 0.06f, 0.5f, 0.12f), seed: 31)),
        Layer(Tone(Waveform.Sine, C6, E6, 0.2f, 0.3f, new Envelope(0.02f, 0.05f, 0.5f, 0.12f))));

    /// <summary>A coin landing in the balance: a tiny bright ting, two bell partials a fifth apart.</summary>
    public static AudioClip CoinCollect() => Level("coinCollect", 0.45f,
        Layer(Metal(E6, 0.09f), 0f),
        Layer(Tone(Waveform.Sine, B6, B6, 0.07f, 0.3f, new Envelope(0.002f, 0.02f, 0.3f, 0.045f)), 0.015f));

    private static AudioClip Bell(float frequency, float duration)
    {
        var ring = new Envelope(0.004f, 0.12f, 0.4f, duration * 0.6f);
        return AudioSynth.Mix("bell",
            Layer(Tone(Waveform.Triangle, frequency, frequency, duration, 0.6f, ring)),
            Layer(Tone(Waveform.Sine, frequency * 2f, frequency * 2f, duration * 0.6f, 0.25f, ring)));
    }

    private static AudioClip Soft(float from, float to, float duration)
    {
        var fade = new Envelope(0.02f, 0.1f, 0.6f, duration * 0.6f);
        return AudioSynth.Mix("soft",
            Layer(Tone(Waveform.Sine, from, to, duration, 0.7f, fade)),
            Layer(Tone(Waveform.Triangle, from, to, duration, 0.15f, fade)));
    }

    private static AudioClip Metal(float frequency, float duration)
    {
        var strike = new Envelope(0.002f, 0.05f, 0.35f, duration * 0.7f);
        return AudioSynth.Mix("metal",
            Layer(Tone(Waveform.Sine, frequency, frequency, duration, 0.6f, strike)),
            Layer(Tone(Waveform.Sine, frequency * 2.76f, frequency * 2.76f, duration * 0.5f, 0.25f, strike)),
            Layer(Tone(Waveform.Sine, frequency * 5.4f, frequency * 5.4f, duration * 0.25f, 0.1f, strike)));
    }

    internal static AudioClip Tone(Waveform wave, float from, float to, float duration, float amplitude, Envelope envelope) =>
        AudioSynth.Tone("part", ToneSettings.Sweep(wave, from, to, duration, amplitude, envelope));

    internal static AudioClip Noise(float from, float to, float duration, float amplitude, Envelope envelope, int seed) =>
        AudioSynth.Tone("noise", new ToneSettings(Waveform.Noise, from, to, duration, amplitude, envelope, seed));

    internal static SynthLayer Layer(AudioClip clip, float offset = 0f) => new(clip, offset);

    /// <summary>Mixes the layers and scales the sum so its loudest sample is exactly <paramref name="peak"/>.</summary>
    internal static AudioClip Level(string name, float peak, params SynthLayer[] layers)
    {
        var mix = AudioSynth.Mix(name, layers);
        var samples = mix.Samples.ToArray();
        var scale = peak / mix.Peak();
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
        return new AudioClip(name, samples, mix.Channels, mix.SampleRate);
    }
}
