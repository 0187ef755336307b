using Quorvane.Engine;

namespace Quorvane;

public sealed partial class Tween
{
    /// <summary>The largest finite float: cases with this duration never end by time.</summary>
    public const float ENDLESS_DURATION = float.MaxValue;

    /// <summary>Calls back after <paramref name="delay"/> seconds; at once, returning null, when the delay is not positive.</summary>
    public static TweenCase? DelayedCall(float delay, SimpleCallback callback, bool unscaledTime = false, UpdateMethod tweenType = UpdateMethod.Update)
    {
        if (delay <= 0f)
        {
            callback?.Invoke();
            return null;
        }
        return new SystemTweenCases.Default()
            .SetDuration(delay).SetUnscaledMode(unscaledTime).SetUpdateMethod(tweenType)
            .OnComplete(callback!).StartTween();
    }

    public static TweenCase DoFloat(float startValue, float resultValue, float time, SimpleFloatCallback callback, float delay = 0f, bool unscaledTime = false, UpdateMethod tweenType = UpdateMethod.Update) =>
        new SystemTweenCases.Float(startValue, resultValue, callback)
            .SetDelay(delay).SetDuration(time).SetUnscaledMode(unscaledTime).SetUpdateMethod(tweenType).StartTween();

    public static TweenCase DoColor(Color startValue, Color resultValue, float time, TweenColorCallback callback, bool unscaledTime = false, UpdateMethod tweenType = UpdateMethod.Update) =>
        new SystemTweenCases.ColorCase(startValue, resultValue, callback)
            .SetDuration(time).SetUnscaledMode(unscaledTime).SetUpdateMethod(tweenType).StartTween();

    /// <summary>Calls <paramref name="callback"/> every tick with the case; it completes the case when its condition holds.</summary>
    public static TweenCase DoWaitForCondition(TweenCaseCallback callback, bool unscaledTime = false, UpdateMethod tweenType = UpdateMethod.Update) =>
        new SystemTweenCases.Condition(callback)
            .SetDuration(ENDLESS_DURATION).SetUnscaledMode(unscaledTime).SetUpdateMethod(tweenType).StartTween();

    /// <summary>With the default offset of 1 the callback runs on the second tick after the call.</summary>
    public static TweenCase NextFrame(SimpleCallback callback, int framesOffset = 1, bool unscaledTime = true, UpdateMethod updateMethod = UpdateMethod.Update) =>
        new SystemTweenCases.NextFrame(callback, framesOffset + 1)
            .SetDuration(ENDLESS_DURATION).SetUnscaledMode(unscaledTime).SetUpdateMethod(updateMethod).StartTween();
}
