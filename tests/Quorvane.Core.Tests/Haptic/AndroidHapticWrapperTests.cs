/*
 * Checks how haptic intensities and patterns become Android vibrator calls, first as plain
 * conversions and then through a wrapper that drives a RecordingVibrator. The wrapper gets its
 * vibrator from a function, so a test can hand it a chosen API level, a vibrator that fails or a
 * function that throws. Init comes before registering and playing, as it connects the vibrator.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Haptics;

public sealed class AndroidHapticWrapperTests
{
    /// <summary>
    /// Values outside 0 to 1 are held to the ends, and NaN gives the lowest amplitude. The floor is
    /// 1 because an amplitude of 0 stands for a pause in a waveform.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f, 255)]
    [InlineData(2f, 255)]
    [InlineData(-1f, 1)]
    [InlineData(0.5f, 128)]
    [InlineData(0.4f, 102)]
    [InlineData(float.NaN, 1)]
    public void An_intensity_becomes_an_amplitude_from_1_to_255_so_no_vibration_is_silent(float intensity, int amplitude) =>
        Assert.Equal(amplitude, AndroidHapticWrapper.ToAmplitude(intensity));

    /// <summary>
    /// Each row gives the events, then the expected step lengths, amplitudes and old form. The old
    /// form alternates off and on times and starts with an off time, so a pattern that vibrates at
    /// once begins with 0. It has no amplitudes, so steps of 100 and 150 ms in a row become a
    /// single 250. In the last row the second step starts inside the first, yet keeps its full
    /// length after it: 300 + 100 = 400.
    /// </summary>
    public static TheoryData<string, HapticEvent[], long[], int[], long[]> Patterns => new()
    {
        {
            "a gap between two steps becomes a pause",
            [new HapticEvent(0.4f, 0f, 0f, 0.1f), new HapticEvent(1f, 0f, 0.3f, 0.1f)],
            [100, 200, 100], [102, 0, 255], [0, 100, 200, 100]
        },
        {
            "a late first step starts with a pause",
            [new HapticEvent(1f, 0f, 0.05f, 0.2f)],
            [50, 200], [0, 255], [50, 200]
        },
        {
            "steps back to back merge for the old call",
            [new HapticEvent(0.2f, 0f, 0f, 0.1f), new HapticEvent(0.9f, 0f, 0.1f, 0.15f)],
            [100, 150], [51, 229], [0, 250]
        },
        {
            "an overlapping step adds no pause",
            [new HapticEvent(1f, 0f, 0f, 0.3f), new HapticEvent(1f, 0f, 0.1f, 0.1f)],
            [300, 100], [255, 255], [0, 400]
        },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void A_pattern_converts_to_millisecond_steps_with_amplitudes_and_to_the_off_on_form_of_older_systems(
        string name, HapticEvent[] events, long[] timings, int[] amplitudes, long[] legacy)
    {
        var converted = AndroidHapticPattern.From(new HapticPattern(name, events));

        Assert.Equal(timings, converted.Pattern);
        Assert.Equal(amplitudes, converted.Amplitudes);
        Assert.Equal(legacy, converted.LegacyPattern);
    }

    [Theory]
    [InlineData(26, "one-shot 140 at 102", "waveform [100, 200, 100] at [255, 0, 255] repeat -1")]
    [InlineData(25, "vibrate 140", "vibrate [0, 100, 200, 100] repeat -1")]
    public void Effects_with_amplitudes_are_used_from_api_level_26_and_the_plain_calls_below(int sdk, string oneShot, string pattern)
    {
        var vibrator = new RecordingVibrator(sdk);
        var wrapper = new AndroidHapticWrapper(() => vibrator);
        wrapper.Init();
        wrapper.RegisterPattern(TwoTaps("taps"));
        // A second pattern under the same ID does not replace the first.
        wrapper.RegisterPattern(new HapticPattern("taps", [new HapticEvent(1f, 0f, 0f, 1f)]));

        wrapper.Play(Haptic.HAPTIC_LIGHT.Duration, Haptic.HAPTIC_LIGHT.Intensity);
        wrapper.Play("taps");
        wrapper.Play("never registered");

        // The list is compared whole, so it also shows that the unregistered ID caused no call.
        Assert.Equal([oneShot, pattern], vibrator.Calls);
    }

    [Fact]
    public void A_failing_vibrator_is_logged_and_swallowed_and_without_one_every_play_is_a_no_op()
    {
        using var host = new HeadlessHost();
        var vibrator = new RecordingVibrator(30) { Fail = true };
        var wrapper = new AndroidHapticWrapper(() => vibrator);
        wrapper.Init();
        wrapper.RegisterPattern(TwoTaps("taps"));

        wrapper.Play(0.1f, 1f);
        wrapper.Play("taps");

        var errors = host.Logs.Entries.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message).ToArray();
        // Each failed play logs two errors, its own message and then the exception, so two plays
        // give four.
        Assert.Equal(4, errors.Length);
        Assert.Equal("[Haptic]: Failed to play haptic!", errors[0]);
        Assert.Contains("vibrator gone", errors[1]);
        Assert.Equal("[Haptic]: Failed to play pattern with ID: taps!", errors[2]);

        host.Logs.Clear();
        var unreachable = new AndroidHapticWrapper(() => throw new InvalidOperationException("no activity"));
        unreachable.Init();
        unreachable.Play(0.1f, 1f);
        Assert.Equal("[Haptic]: Failed to Initialize haptic module!", host.Logs.Entries[0].Message);
        // Both entries come from the failed Init; the play after it adds none and does not throw.
        Assert.Equal(2, host.Logs.Entries.Count);
    }

    /// <summary>
    /// On for 100 ms, off for 200 and on for 100, both times at full strength.
    /// </summary>
    private static HapticPattern TwoTaps(string id) =>
        new(id, [new HapticEvent(1f, 0f, 0f, 0.1f), new HapticEvent(1f, 0f, 0.3f, 0.1f)]);
}
