namespace Quorvane;

/// <summary>A one-shot vibration: how long and how strong (0–1).</summary>
public sealed class HapticData
{
    public HapticData(float duration, float intensity)
    {
        Duration = duration;
        Intensity = intensity;
    }

    public float Duration { get; } = 0.05f;

    public float Intensity { get; }
}
