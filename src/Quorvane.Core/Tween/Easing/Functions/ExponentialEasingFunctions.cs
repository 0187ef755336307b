/*
 * Exponential and elastic easings scale a power of two from 2^-10 to 1, the elastic ones
 * multiplying it by a sine.
 */
namespace Quorvane;

public sealed class ExpoInEasingFunction : Ease.IEasingFunction
{
    /// <summary>
    /// Without the zero case the start would be 2^-10, about 0.001, and the tween would jump.
    /// </summary>
    public float Interpolate(float p) => p == 0f ? p : MathF.Pow(2f, 10f * (p - 1f));
}

public sealed class ExpoOutEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => p == 1f ? p : 1f - MathF.Pow(2f, -10f * p);
}

public sealed class ExpoInOutEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => p == 0f || p == 1f ? p : p < 0.5f ? 0.5f * MathF.Pow(2f, 20f * p - 10f) : -0.5f * MathF.Pow(2f, 10f - 20f * p) + 1f;
}

public sealed class ElasticInEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => MathF.Sin(ElasticShape.THIRTEEN_HALF_PI * p) * MathF.Pow(2f, 10f * (p - 1f));
}

public sealed class ElasticOutEasingFunction : Ease.IEasingFunction
{
    /// <summary>
    /// At p = 0 the sine is -1, which the added 1 cancels; at p = 1 it is about 0, leaving 1.
    /// </summary>
    public float Interpolate(float p) => MathF.Sin(-ElasticShape.THIRTEEN_HALF_PI * (p + 1f)) * MathF.Pow(2f, -10f * p) + 1f;
}

public sealed class ElastinInOutEasingFunction : Ease.IEasingFunction
{
    /// <summary>
    /// Both halves give 0.5 at p = 0.5, so the join has no step.
    /// </summary>
    public float Interpolate(float p) => p < 0.5f ? 0.5f * MathF.Sin(ElasticShape.THIRTEEN_HALF_PI * (2f * p)) * MathF.Pow(2f, 10f * (2f * p - 1f)) : 0.5f * (MathF.Sin(-ElasticShape.THIRTEEN_HALF_PI * (2f * p - 1f + 1f)) * MathF.Pow(2f, -10f * (2f * p - 1f)) + 2f);
}
