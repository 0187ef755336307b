namespace Quorvane.Engine;

/// <summary>Ready-made interface and board sounds built by <see cref="AudioSynth"/>.</summary>
public static class SoundPresets
{
    /// <summary>A short bright tick for buttons.</summary>
    public static AudioClip Click() =>
        AudioSynth.Tone("click", ToneSettings.Sweep(Waveform.Square, 2200f, 1400f, 0.03f, 0.35f, new Envelope(0.001f, 0.01f, 0.3f, 0.015f)));

    /// <summary>Air rushing past: noise that brightens and fades.</summary>
    public static AudioClip Whoosh() =>
        AudioSynth.Tone("whoosh", new ToneSettings(Waveform.Noise, 600f, 5000f, 0.35f, 0.5f, new Envelope(0.12f, 0.05f, 0.7f, 0.18f), Seed: 7));

    /// <summary>A round upward blip for things appearing.</summary>
    public static AudioClip Pop() =>
        AudioSynth.Tone("pop", ToneSettings.Sweep(Waveform.Sine, 320f, 900f, 0.09f, 0.8f, new Envelope(0.003f, 0.03f, 0.5f, 0.05f)));

    /// <summary>Two ringing notes, a fifth apart, for rewards and wins.</summary>
    public static AudioClip Chime()
    {
        var ring = new Envelope(0.005f, 0.15f, 0.35f, 0.3f);
        var low = AudioSynth.Tone("chime-low", ToneSettings.Steady(Waveform.Sine, 880f, 0.5f, 0.6f, ring));
        var high = AudioSynth.Tone("chime-high", ToneSettings.Steady(Waveform.Triangle, 1318.5f, 0.5f, 0.5f, ring));
        return AudioSynth.Mix("chime", new SynthLayer(low), new SynthLayer(high, 0.12f));
    }

    /// <summary>A low, dull knock for landings and blocked moves.</summary>
    public static AudioClip Thud()
    {
        var body = AudioSynth.Tone("thud-body", ToneSettings.Sweep(Waveform.Sine, 140f, 55f, 0.2f, 0.9f, new Envelope(0.002f, 0.06f, 0.4f, 0.12f)));
        var knock = AudioSynth.Tone("thud-knock", new ToneSettings(Waveform.Noise, 900f, 300f, 0.05f, 0.4f, new Envelope(0.001f, 0.02f, 0.3f, 0.03f), Seed: 3));
        return AudioSynth.Mix("thud", new SynthLayer(body), new SynthLayer(knock));
    }
}
