namespace Quorvane.Engine.Raylib;

/// <summary>Turns the engine's sound values into the forms Raylib takes.</summary>
internal static class PcmConversion
{
    /// <summary>Writes <paramref name="source"/> as 16-bit samples; values beyond ±1 clip and NaN becomes silence.</summary>
    public static void ToPcm16(ReadOnlySpan<float> source, Span<short> destination)
    {
        if (destination.Length < source.Length) throw new ArgumentException("The destination is shorter than the source.", nameof(destination));
        for (var i = 0; i < source.Length; i++)
        {
            var sample = source[i];
            // NaN fails every comparison, so it would otherwise survive the clamp as a full-scale click.
            if (float.IsNaN(sample)) sample = 0f;
            destination[i] = (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
        }
    }

    /// <summary>
    /// Maps the engine's pan (−1 left, 0 centre, 1 right) onto Raylib's 0–1 range with 0.5 at the
    /// centre. Raylib's mixer gives the left channel the gain of the pan value itself, so 1 is left.
    /// </summary>
    public static float ToRaylibPan(float pan)
    {
        if (float.IsNaN(pan)) return 0.5f;
        return 0.5f - Math.Clamp(pan, -1f, 1f) * 0.5f;
    }
}
