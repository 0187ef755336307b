/*
 * Power curves of degree one to five: the in forms raise p itself, the out forms raise its
 * distance from 1, and the two-part forms join both at 0.5.
 */
namespace Quorvane;

public sealed class LinearEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => p;
}

public sealed class QuadInEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => p * p;
}

public sealed class QuadOutEasingFunction : Ease.IEasingFunction
{
    /// <summary>
    /// Expands to 2p - p², so p = 0.5 gives 0.75.
    /// </summary>
    public float Interpolate(float p) => -(p - 2f) * p;
}

public sealed class QuadOutInEasingFunction : Ease.IEasingFunction
{
    /// <summary>
    /// Slow at both ends despite the name: 0.25 gives 0.125 and 0.75 gives 0.875.
    /// </summary>
    public float Interpolate(float p) => p < 0.5f ? 2f * p * p : 4f * p - 2f * p * p - 1f;
}

public sealed class CubicInEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => p * p * p;
}

public sealed class CubicOutEasingFunction : Ease.IEasingFunction
{
    /// <summary>
    /// An odd power keeps the minus sign of p - 1, so adding 1 climbs from 0 to 1.
    /// </summary>
    public float Interpolate(float p) => PowerShape.Cube(p - 1f) + 1f;
}

public sealed class CubicInOutEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => p < 0.5f ? 4f * p * p * p : 0.5f * PowerShape.Cube(2f * p - 2f) + 1f;
}

public sealed class QuartInEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => p * p * p * p;
}

public sealed class QuartOutEasingFunction : Ease.IEasingFunction
{
    /// <summary>
    /// The factor 1 - p supplies the minus sign that an even power would lose: 0.5 gives -0.0625 +
    /// 1 = 0.9375.
    /// </summary>
    public float Interpolate(float p) => PowerShape.Cube(p - 1f) * (1f - p) + 1f;
}

public sealed class QuartInOutEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => p < 0.5f ? 8f * p * p * p * p : -8f * PowerShape.Quart(p - 1f) + 1f;
}

public sealed class QuintInEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => p * p * p * p * p;
}

public sealed class QuintOutEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => PowerShape.Quint(p - 1f) + 1f;
}

public sealed class QuintInOutEasingFunction : Ease.IEasingFunction
{
    /// <summary>
    /// At p = 0.5 the upper half is 0.5 · (-1)^5 + 1 = 0.5, the same as 16 · 0.5^5.
    /// </summary>
    public float Interpolate(float p) => p < 0.5f ? 16f * p * p * p * p * p : 0.5f * PowerShape.Quint(2f * p - 2f) + 1f;
}
