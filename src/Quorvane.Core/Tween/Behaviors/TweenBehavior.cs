using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A designer-placed looping tween of one property of a component <typeparamref name="C"/> on
/// this object. Author the fields while the object is inactive: the value found when the
/// component wakes is the rest value, and every enabling restarts the loop from it.
/// </summary>
public abstract class TweenBehavior<C, T> : Component where C : class
{
    public float duration = 1f;
    public float delay;
    public Ease.Type easing = Ease.Type.Linear;
    public bool hasCustomCurve;
    public AnimationCurve? customCurve;
    public int loopAmount = 1;
    public LoopType loopType = LoopType.Repeat;
    public TweenTargetType type = TweenTargetType.To;
    public T target = default!;

    protected C? targetComponent;
    protected int loopId;
    protected TweenCase? tweenCase;
    protected T initialValue = default!;
    protected T startValue = default!;
    protected T endValue = default!;

    private SimpleCallback? onComplete;

    /// <summary>The running case of the current run, if any.</summary>
    public TweenCase? TweenCase => tweenCase;

    /// <summary>Runs started since the last enabling.</summary>
    public int LoopId => loopId;

    /// <summary>The animated component, found on first use and kept.</summary>
    protected C TargetComponent => targetComponent ??= FindTargetComponent();

    /// <summary>Reads and writes the animated property.</summary>
    protected abstract T TargetValue { get; set; }

    /// <summary>Starts the entry point that animates the property to <paramref name="value"/>.</summary>
    protected abstract TweenCase StartTween(T value, float time);

    /// <summary>Increment loops: the next run continues from this run's end by the same step.</summary>
    protected abstract void IncrementLoopChangeValues();

    protected virtual C FindTargetComponent() => GetComponent<C>()!;

    protected override void Awake() => initialValue = TargetValue;

    protected override void OnEnable()
    {
        if (type == TweenTargetType.From)
        {
            startValue = target;
            endValue = initialValue;
        }
        else
        {
            startValue = initialValue;
            endValue = target;
        }
        loopId = 0;
        StartLoop(delay);
    }

    protected override void OnDisable() => tweenCase.KillActive();

    protected virtual void StartLoop(float delay)
    {
        TargetValue = startValue;
        tweenCase = StartTween(endValue, duration);
        loopId++;
        tweenCase.SetDelay(delay);
        if (hasCustomCurve && customCurve != null) tweenCase.SetCurveEasing(customCurve);
        else tweenCase.SetEasing(easing);
        if (loopId != loopAmount) tweenCase.OnComplete(onComplete ??= OnComplete);
    }

    protected virtual void OnComplete()
    {
        switch (loopType)
        {
            case LoopType.Increment:
                IncrementLoopChangeValues();
                break;
            case LoopType.Yoyo:
                (startValue, endValue) = (endValue, startValue);
                break;
        }
        StartLoop(0f);
    }
}
