/*
 * Zooms an orthographic camera by animating its view size. DOSize builds the case, which notes the
 * current size, and TweenEntryPoint.Start receives it with the timing.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A camera's orthographic size.</summary>
public sealed class CameraOrthographicSize : FloatTweenCase<Camera>
{
    public CameraOrthographicSize(Camera tweenObject, float resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        // The size is taken at the DOSize call, not after the delay, because the constructor runs
        // before Start is entered.
        startValue = tweenObject.OrthographicSize;
    }

    protected override void Apply(float value) => tweenObject.OrthographicSize = value;
}

public static partial class TweenExtensions
{
    public static TweenCase DOSize(this Camera tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new CameraOrthographicSize(tween, resultValue), time, delay, unscaledTime, updateMethod);
}
