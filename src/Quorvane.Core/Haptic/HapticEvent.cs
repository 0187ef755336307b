namespace Quorvane;

/// <summary>One step of a vibration pattern; times are seconds from the start of the pattern.</summary>
public sealed class HapticEvent
{
    public HapticEvent(float intensity, float sharpness, float startTime, float duration)
    {
        Intensity = intensity;
        Sharpness = sharpness;
        StartTime = startTime;
        Duration = duration;
    }

    public float Intensity { get; }

    /// <summary>How crisp the step feels on back ends that can shape it; the phone's vibrator ignores it.</summary>
    public float Sharpness { get; }

    public float StartTime { get; }

    public float Duration { get; }
}
