namespace Quorvane.Tests.LevelSystem;

/// <summary>A vibrator stand-in that remembers each one-shot it was asked for; installed as the haptics back end for one test.</summary>
internal sealed class RecordingHaptics : BaseHapticWrapper
{
    public List<(float Duration, float Intensity)> Played { get; } = new();

    /// <summary>Puts a fresh recorder in place of the platform's back end; the host's reset takes it out again.</summary>
    public static RecordingHaptics Install()
    {
        var recorder = new RecordingHaptics();
        Haptic.UseWrapper(recorder);
        return recorder;
    }

    public bool LastWas(HapticData preset) => Played.Count > 0 && Played[^1] == (preset.Duration, preset.Intensity);

    public override void Play(float duration, float intensity) => Played.Add((duration, intensity));
}
