using Quorvane.Engine;

namespace Quorvane;

/// <summary>Cases bound to no scene object (delays, waits, plain values); they are always valid.</summary>
public static partial class SystemTweenCases
{
    /// <summary>Calls back when a background scene load reaches full progress (real time, per-frame list).</summary>
    public static TweenCase OnCompleted(SceneLoadOperation operation, SimpleCallback callback) =>
        new AsyncOperationTweenCase(operation)
            .SetDuration(Tween.ENDLESS_DURATION).SetUnscaledMode(true).SetUpdateMethod(UpdateMethod.Update)
            .OnComplete(callback).StartTween();

    /// <summary>Base of the system cases: nothing to validate.</summary>
    public abstract class SystemCase : TweenCase
    {
        public override bool Validate() => true;
    }

    /// <summary>Does nothing per tick; used for delayed calls.</summary>
    public sealed class Default : SystemCase
    {
        public override void Invoke(float deltaTime)
        {
        }

        public override void DefaultComplete()
        {
        }
    }

    /// <summary>Hands itself to the callback every tick until the callback completes it.</summary>
    public sealed class Condition : SystemCase
    {
        private readonly TweenCaseCallback callback;

        public Condition(TweenCaseCallback callback) => this.callback = callback;

        public override void Invoke(float deltaTime) => callback(this);

        public override void DefaultComplete()
        {
        }
    }

    /// <summary>Counts frames down and calls back when the count runs out.</summary>
    public sealed class NextFrame : SystemCase
    {
        private readonly SimpleCallback callback;
        private int frames;

        public NextFrame(SimpleCallback callback, int frames)
        {
            this.callback = callback;
            this.frames = frames;
        }

        public override void Invoke(float deltaTime)
        {
            frames--;
            if (frames <= 0) Complete();
        }

        public override void DefaultComplete() => callback?.Invoke();
    }

    /// <summary>Completes once a background scene load reports full progress.</summary>
    public sealed class AsyncOperationTweenCase : SystemCase
    {
        private readonly SceneLoadOperation operation;

        public AsyncOperationTweenCase(SceneLoadOperation operation) => this.operation = operation;

        public override void Invoke(float deltaTime)
        {
            if (operation.Progress >= 1f) Complete();
        }

        public override void DefaultComplete()
        {
        }
    }
}
