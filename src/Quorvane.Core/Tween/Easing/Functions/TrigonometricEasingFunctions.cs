/*
 * Sine easings follow a quarter or half wave, circular ones a quarter circle or two.
 */
namespace Quorvane;

public sealed class SineInEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => MathF.Sin((p - 1f) * Ease.HALF_PI) + 1f;
}

public sealed class SineOutEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => MathF.Sin(p * Ease.HALF_PI);
}

public sealed class SineInOutEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => 0.5f * (1f - MathF.Cos(p * Ease.PI));
}

public sealed class CircInEasingFunction : Ease.IEasingFunction
{
    /// <summary>
    /// Progress beyond 1 makes the root's argument negative and the result NaN; callers must stay
    /// within -1 to 1.
    /// </summary>
    public float Interpolate(float p) => 1f - MathF.Sqrt(1f - p * p);
}

public sealed class CircOutEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => MathF.Sqrt((2f - p) * p);
}

public sealed class CircInOutEasingFunction : Ease.IEasingFunction
{
    /// <summary>
    /// Real only for p from -0.5 to 1.5; the halves meet at 0.5, where both roots are 0.
    /// </summary>
    public float Interpolate(float p) => p < 0.5f ? 0.5f * (1f - MathF.Sqrt(1f - 4f * (p * p))) : 0.5f * (MathF.Sqrt(-(2f * p - 3f) * (2f * p - 1f)) + 1f);
}
