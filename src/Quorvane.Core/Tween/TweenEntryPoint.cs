namespace Quorvane;

internal static class TweenEntryPoint
{
    /// <summary>The shared contract of every entry point: configure the timing, start, return.</summary>
    public static TweenCase Start(TweenCase tweenCase, float time, float delay, bool unscaledTime, UpdateMethod updateMethod) =>
        tweenCase.SetDelay(delay).SetDuration(time).SetUnscaledMode(unscaledTime).SetUpdateMethod(updateMethod).StartTween();
}
