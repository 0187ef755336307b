/*
 * Zooms a camera by animating its view angle. DOFieldOfView builds the case, which notes the
 * current angle, and TweenEntryPoint.Start receives it with the timing.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A camera's vertical field of view in degrees.</summary>
public sealed class CameraFieldOfView : FloatTweenCase<Camera>
{
    public CameraFieldOfView(Camera tweenObject, float resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        // The angle is taken at the DOFieldOfView call, not after the delay, because the
        // constructor runs before Start.
        startValue = tweenObject.FieldOfView;
    }

    protected override void Apply(float value) => tweenObject.FieldOfView = value;
}

public static partial class TweenExtensions
{
    public static TweenCase DOFieldOfView(this Camera tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new CameraFieldOfView(tween, resultValue), time, delay, unscaledTime, updateMethod);
}
