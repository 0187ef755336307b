namespace Quorvane;

/// <summary>A pattern in the phone's form: step times in milliseconds and an amplitude per step, pauses at 0.</summary>
public sealed class AndroidHapticPattern
{
    private AndroidHapticPattern(long[] pattern, int[] amplitudes)
    {
        Pattern = pattern;
        Amplitudes = amplitudes;
        LegacyPattern = ToLegacy(pattern, amplitudes);
    }

    public long[] Pattern { get; }

    public int[] Amplitudes { get; }

    /// <summary>
    /// The same steps for systems without amplitudes, whose pattern call reads alternating off and
    /// on times starting with off: a pattern that starts vibrating leads with a 0 ms pause, and
    /// neighbouring steps of the same kind merge.
    /// </summary>
    public long[] LegacyPattern { get; }

    /// <summary>
    /// Walks the events in order with a cursor: a gap before an event becomes a pause step, the
    /// event its own step. Times are truncated to whole milliseconds.
    /// </summary>
    public static AndroidHapticPattern From(HapticPattern source)
    {
        var timings = new List<long>(source.Pattern.Length * 2);
        var amplitudes = new List<int>(source.Pattern.Length * 2);
        var cursor = 0f;
        foreach (var step in source.Pattern)
        {
            if (step.StartTime > cursor)
            {
                timings.Add(Milliseconds(step.StartTime - cursor));
                amplitudes.Add(0);
            }
            timings.Add(Milliseconds(step.Duration));
            amplitudes.Add(AndroidHapticWrapper.ToAmplitude(step.Intensity));
            cursor = step.StartTime + step.Duration;
        }
        return new AndroidHapticPattern(timings.ToArray(), amplitudes.ToArray());
    }

    private static long[] ToLegacy(long[] timings, int[] amplitudes)
    {
        var legacy = new List<long>(timings.Length + 1);
        for (var i = 0; i < timings.Length; i++)
        {
            var on = amplitudes[i] > 0;
            // Even places are pauses, odd places vibrations.
            var lastIsOn = legacy.Count % 2 == 0;
            if (legacy.Count > 0 && lastIsOn == on) legacy[^1] += timings[i];
            else
            {
                if (legacy.Count == 0 && on) legacy.Add(0L);
                legacy.Add(timings[i]);
            }
        }
        return legacy.ToArray();
    }

    /// <summary>Whole milliseconds of <paramref name="seconds"/>; never negative, which the system refuses.</summary>
    public static long Milliseconds(float seconds) => Math.Max(0L, (long)(seconds * 1000f));
}
