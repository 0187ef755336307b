/*
 * Stands in for the phone's vibrator by turning each call into a line of text that tests compare
 * word for word, so a change to the wording here breaks their expected strings. The version passed
 * in decides which kind of call the wrapper picks.
 */
namespace Quorvane.Tests.Haptics;

/// <summary>A phone vibrator that writes down each system call it receives, or fails every call when asked to.</summary>
internal sealed class RecordingVibrator(int sdkVersion) : IVibratorService
{
    public List<string> Calls { get; } = new();

    public bool Fail { get; set; }

    public int SdkVersion => sdkVersion;

    public void Vibrate(long milliseconds) => Record($"vibrate {milliseconds}");

    public void Vibrate(long[] pattern, int repeat) => Record($"vibrate [{string.Join(", ", pattern)}] repeat {repeat}");

    public void VibrateOneShot(long milliseconds, int amplitude) => Record($"one-shot {milliseconds} at {amplitude}");

    public void VibrateWaveform(long[] timings, int[] amplitudes, int repeat) =>
        Record($"waveform [{string.Join(", ", timings)}] at [{string.Join(", ", amplitudes)}] repeat {repeat}");

    private void Record(string call)
    {
        // Throws before the call is added, so a failed call leaves no trace in Calls.
        if (Fail) throw new InvalidOperationException("vibrator gone");
        Calls.Add(call);
    }
}
