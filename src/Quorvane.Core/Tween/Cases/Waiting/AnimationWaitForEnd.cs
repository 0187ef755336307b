using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Waits until an animation player has finished: no layer still runs a looping clip, a
/// cross-fade or a clip short of its end. A disabled or destroyed player plays nothing, so
/// the wait ends rather than hanging.
/// </summary>
public sealed class AnimationWaitForEnd : WaitForEndCase<AnimationPlayer>
{
    public AnimationWaitForEnd(AnimationPlayer tweenObject)
        : base(tweenObject)
    {
    }

    public override bool Validate() => true;

    protected override bool IsPlaying()
    {
        if (!tweenObject.IsActiveAndEnabled) return false;
        var layers = tweenObject.Layers;
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            var state = layer.CurrentState;
            if (state != null && (state.Clip.Loop || layer.IsInTransition || layer.NormalizedTime < 1f)) return true;
        }
        return false;
    }
}

public static partial class TweenExtensions
{
    public static TweenCase WaitForEnd(this AnimationPlayer tween, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new AnimationWaitForEnd(tween), Tween.ENDLESS_DURATION, delay, unscaledTime, updateMethod);
}
