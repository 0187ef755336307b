/*
 * Adapts the shared back and bounce formulas to the easing interface and holds no state, so one
 * instance can serve many tweens.
 */
namespace Quorvane;

public sealed class BackInEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => BackShape.Of(p);
}

public sealed class BackOutEasingFunction : Ease.IEasingFunction
{
    /// <summary>
    /// The in shape turned about the centre: at p = 0.5, BackShape gives -0.375, so the result is
    /// 1.375, above the end value.
    /// </summary>
    public float Interpolate(float p) => 1f - BackShape.Of(1f - p);
}

public sealed class BackInOutEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => p < 0.5f ? 0.5f * BackShape.Of(2f * p) : 0.5f * (1f - BackShape.Of(1f - (2f * p - 1f))) + 0.5f;
}

public sealed class BounceInEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => Ease.BounceEaseIn(p);
}

public sealed class BounceOutEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => Ease.BounceEaseOut(p);
}

public sealed class BounceInOutEasingFunction : Ease.IEasingFunction
{
    public float Interpolate(float p) => Ease.BounceEaseInOut(p);
}
