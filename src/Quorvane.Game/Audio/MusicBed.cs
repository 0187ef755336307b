using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The calm looping bed under the menus and levels: four soft pad chords in C major
/// (Cmaj7, Am7, Fmaj7, G6), each a slightly detuned pair of sines with a little triangle
/// warmth, overlapping so one swells as the last fades. The loop point breathes through a short
/// quiet moment instead of cutting. Built once: clips are immutable, so every start shares it.
/// </summary>
public static class MusicBed
{
    public const string CLIP_NAME = "musicBed";

    private const float CHORD_SPACING = 2f;
    private const float CHORD_LENGTH = 2.6f;
    private const float PEAK = 0.35f;

    private static readonly float[][] chords =
    [
        [130.81f, 196f, 246.94f, 329.63f],
        [110f, 164.81f, 196f, 261.63f],
        [87.31f, 130.81f, 164.81f, 220f],
        [98f, 146.83f, 196f, 246.94f],
    ];

    private static readonly Lazy<AudioClip> clip = new(Build);

    public static AudioClip Clip => clip.Value;

    private static AudioClip Build()
    {
        var voices = new List<(Waveform Wave, float Frequency, float Amplitude, float Offset)>();
        for (var chord = 0; chord < chords.Length; chord++)
        {
            var offset = chord * CHORD_SPACING;
            foreach (var frequency in chords[chord])
            {
                voices.Add((Waveform.Sine, frequency, 0.5f, offset));
                voices.Add((Waveform.Sine, frequency + 0.6f, 0.5f, offset));
                voices.Add((Waveform.Triangle, frequency, 0.15f, offset));
            }
        }
        // Every voice renders on its own, so they share the cores; the mix adds them in list order either way.
        var pad = new Envelope(0.7f, 0f, 1f, 1f);
        var layers = new SynthLayer[voices.Count];
        Parallel.For(0, voices.Count, i =>
        {
            var voice = voices[i];
            layers[i] = new SynthLayer(Pad(voice.Wave, voice.Frequency, voice.Amplitude, pad), voice.Offset);
        });
        return GameSounds.Level(CLIP_NAME, PEAK, layers);
    }

    private static AudioClip Pad(Waveform wave, float frequency, float amplitude, Envelope envelope) =>
        AudioSynth.Tone("pad", ToneSettings.Steady(wave, frequency, CHORD_LENGTH, amplitude, envelope));
}
