namespace Quorvane;

internal static class ElasticShape
{
    // 13·π/2 as a float, the oscillation of the elastic easings.
    public const float THIRTEEN_HALF_PI = 20.420353f;
}

internal static class BackShape
{
    /// <summary>f³ − f·sin(f·π): overshoots through the sine term, no fixed constant.</summary>
    public static float Of(float f) => f * f * f - f * MathF.Sin(f * Ease.PI);
}

internal static class PowerShape
{
    public static float Cube(float f) => f * f * f;

    public static float Quart(float f) => f * f * f * f;

    public static float Quint(float f) => f * f * f * f * f;
}
