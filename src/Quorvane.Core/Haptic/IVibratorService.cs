namespace Quorvane;

/// <summary>
/// The phone's system vibrator, one member per system call the phone back end makes. A phone
/// host provides it; a desktop has none.
/// </summary>
public interface IVibratorService
{
    /// <summary>The system's API level; one-shot and waveform effects exist from 26 on.</summary>
    int SdkVersion { get; }

    /// <summary>The plain call of older systems: vibrate at full strength for a time.</summary>
    void Vibrate(long milliseconds);

    /// <summary>The plain pattern call of older systems: alternating pause and vibration times; −1 repeats nothing.</summary>
    void Vibrate(long[] pattern, int repeat);

    /// <summary>A one-shot effect of a length and an amplitude 1–255.</summary>
    void VibrateOneShot(long milliseconds, int amplitude);

    /// <summary>A waveform effect: per step a time and an amplitude 0–255 (0 is a pause); −1 repeats nothing.</summary>
    void VibrateWaveform(long[] timings, int[] amplitudes, int repeat);
}
