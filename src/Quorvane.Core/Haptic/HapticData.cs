namespace Quorvane;

/// <summary>A one-shot vibration: how long (seconds) and how strong (0–1).</summary>
public sealed class HapticData
{
    public const float DEFAULT_DURATION = 0.05f;

    public HapticData(float duration, float intensity)
    {
        Duration = duration;
        Intensity = intensity;
    }

    public float Duration { get; } = DEFAULT_DURATION;

    public float Intensity { get; }
}
