using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Plays one kind of vibration for a feature: with advanced settings it drops repeats closer than
/// <see cref="minDelay"/> and can grow stronger over a quick series.
/// </summary>
public sealed class HapticHandler
{
    public float duration = 0.1f;
    public float intensity;
    public bool advancedSettings;
    public float minDelay;
    public bool dynamicIntensity;
    public DuoFloat intensityRange = new(0.2f, 1f);
    public int intensitySteps = 10;
    public float intensityResetTime = 1f;

    private readonly PlaySeries series = new();

    public void Play()
    {
        if (!advancedSettings)
        {
            Haptic.Play(duration, intensity);
            return;
        }
        // Seconds into the scene: a handler kept across a scene change sees its clock restart, which the series allows for.
        var now = (float)Time.TimeSinceSceneLoad;
        if (!series.TryStart(now, minDelay)) return;
        var strength = dynamicIntensity ? intensityRange.Lerp(series.NextStep(now, intensitySteps, intensityResetTime)) : intensity;
        Haptic.Play(duration, strength);
    }
}
