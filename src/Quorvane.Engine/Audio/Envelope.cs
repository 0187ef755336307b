namespace Quorvane.Engine;

/// <summary>
/// An attack–decay–sustain–release gain shape, in seconds and a 0–1 sustain level. The release
/// takes the last <see cref="Release"/> seconds of the tone, so every tone ends at silence.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level throughout, with 2 ms ramps at each end so the edges do not click.</summary>
    public static readonly Envelope Flat = new(0.002f, 0f, 1f, 0.002f);

    /// <summary>Full level throughout without any ramp; peaks stay exactly at the amplitude.</summary>
    public static readonly Envelope Hard = new(0f, 0f, 1f, 0f);

    /// <summary>Gain at <paramref name="time"/> seconds into a tone lasting <paramref name="duration"/> seconds.</summary>
    public float GainAt(float time, float duration)
    {
        float held;
        if (time < Attack) held = time / Attack;
        else if (time < Attack + Decay) held = 1f - (1f - Sustain) * ((time - Attack) / Decay);
        else held = Sustain;
        // Multiplying by the release ramp keeps the shape continuous even when the release
        // begins before the attack or decay has finished on a short tone.
        var remaining = duration - time;
        var release = Release > 0f ? Math.Clamp(remaining / Release, 0f, 1f) : 1f;
        return held * release;
    }
}
