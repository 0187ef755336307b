using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Waits until an emitter and the emitters below it are spent: none has live particles or a
/// steady emission still running. Emitters that are switched off do not update and so do not count.
/// </summary>
public sealed class ParticlesWaitForEnd : WaitForEndCase<ParticleEmitter>
{
    public ParticlesWaitForEnd(ParticleEmitter tweenObject)
        : base(tweenObject)
    {
        parentObject = tweenObject.GameObject;
    }

    public override bool Validate() => GameObject.IsAlive(parentObject) && !tweenObject.IsDestroyed;

    protected override bool IsPlaying() => IsAlive(tweenObject) || AnyChildAlive(tweenObject.Transform);

    private static bool AnyChildAlive(Transform node)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            var emitter = child.GameObject.GetComponent<ParticleEmitter>();
            if ((emitter != null && IsAlive(emitter)) || AnyChildAlive(child)) return true;
        }
        return false;
    }

    private static bool IsAlive(ParticleEmitter emitter) =>
        emitter.IsActiveAndEnabled && (emitter.AliveCount > 0 || (emitter.IsEmitting && emitter.Rate > 0f));
}

public static partial class TweenExtensions
{
    public static TweenCase WaitForEnd(this ParticleEmitter tween, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new ParticlesWaitForEnd(tween), Tween.ENDLESS_DURATION, delay, unscaledTime, updateMethod);

    /// <summary>
    /// The same wait made ahead and not started, calling <paramref name="onEnd"/> when it ends: <c>Restart()</c>
    /// starts it, so a burst that must be cleared away after it allocates nothing in the frame it plays.
    /// </summary>
    public static TweenCase PrepareWaitForEnd(this ParticleEmitter tween, SimpleCallback onEnd) =>
        new ParticlesWaitForEnd(tween).SetDuration(Tween.ENDLESS_DURATION).OnComplete(onEnd);
}
