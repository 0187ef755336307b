namespace Quorvane.Engine;

/// <summary>One synthesised tone: a wave gliding from one frequency to another under an envelope.</summary>
/// <param name="Wave">The wave shape.</param>
/// <param name="StartFrequency">Hertz at the start.</param>
/// <param name="EndFrequency">Hertz at the end; equal to the start for a steady pitch.</param>
/// <param name="Duration">Seconds.</param>
/// <param name="Amplitude">Peak level 0–1 before the envelope.</param>
/// <param name="Envelope">The gain shape over the tone.</param>
/// <param name="Seed">Seed of the noise wave, so the same settings always give the same clip.</param>
public readonly record struct ToneSettings(
    Waveform Wave,
    float StartFrequency,
    float EndFrequency,
    float Duration,
    float Amplitude,
    Envelope Envelope,
    int Seed = 1)
{
    /// <summary>A steady tone.</summary>
    public static ToneSettings Steady(Waveform wave, float frequency, float duration, float amplitude, Envelope envelope) =>
        new(wave, frequency, frequency, duration, amplitude, envelope);

    /// <summary>A tone whose frequency glides linearly from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static ToneSettings Sweep(Waveform wave, float from, float to, float duration, float amplitude, Envelope envelope) =>
        new(wave, from, to, duration, amplitude, envelope);
}
