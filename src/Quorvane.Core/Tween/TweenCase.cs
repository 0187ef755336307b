using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// One running value animation: configured through chained setters, then started; the
/// scheduler advances <see cref="State"/> from 0 towards 1 and calls <see cref="Invoke"/>
/// each tick, then <see cref="DefaultComplete"/> and the completion callbacks at the end.
/// </summary>
public abstract partial class TweenCase
{
    protected internal float currentDelay;
    protected internal float delay;
    protected internal float state;
    protected internal int updateMethodIndex;
    protected internal float duration;
    protected internal bool isPaused;
    protected internal bool isUnscaled;
    protected internal bool isCompleted;
    protected internal bool isKilling;
    protected internal Ease.IEasingFunction easeFunction = Ease.GetFunction(Ease.Type.Linear);
    protected internal SimpleCallback? tweenCompleted;
    protected internal GameObject? parentObject;
    protected internal List<CallbackData>? callbackData;

    /// <summary>Index of the case in its list; −1 when it is not in one.</summary>
    public int ActiveID { get; internal set; } = -1;

    /// <summary>Registered and neither finished nor killed.</summary>
    public bool IsActive { get; internal set; }

    public float CurrentDelay => currentDelay;
    public float Delay => delay;
    public float State => state;
    public int UpdateMethodIndex => updateMethodIndex;
    public UpdateMethod UpdateMethod => (UpdateMethod)updateMethodIndex;
    public float Duration => duration;
    public bool IsPaused => isPaused;
    public bool IsUnscaled => isUnscaled;
    public bool IsCompleted => isCompleted;
    public bool IsKilling => isKilling;
    public GameObject? ParentObject => parentObject;

    /// <summary>Registers the case with the scheduler; a case starts once.</summary>
    public virtual TweenCase StartTween()
    {
        if (IsActive || isKilling) return this;
        Tween.AddTween(this);
        return this;
    }

    /// <summary>False once the animated object is gone; the case is then dropped without callbacks.</summary>
    public abstract bool Validate();

    /// <summary>Applies the value for the current <see cref="State"/>.</summary>
    public abstract void Invoke(float deltaTime);

    /// <summary>Applies the exact end value.</summary>
    public abstract void DefaultComplete();

    public TweenCase SetDelay(float delay)
    {
        this.delay = delay;
        currentDelay = 0f;
        return this;
    }

    public TweenCase SetDuration(float duration)
    {
        this.duration = duration;
        return this;
    }

    public TweenCase SetUnscaledMode(bool isUnscaled)
    {
        this.isUnscaled = isUnscaled;
        return this;
    }

    /// <summary>Chooses the list; only effective before <see cref="StartTween"/>.</summary>
    public TweenCase SetUpdateMethod(UpdateMethod updateMethod)
    {
        updateMethodIndex = (int)updateMethod;
        return this;
    }

    public TweenCase SetEasing(Ease.Type ease)
    {
        easeFunction = Ease.GetFunction(ease);
        return this;
    }

    public TweenCase SetCustomEasing(Ease.IEasingFunction function)
    {
        easeFunction = function;
        return this;
    }

    public TweenCase SetCurveEasing(AnimationCurve curve)
    {
        easeFunction = new AnimationCurveEasingFunction(curve);
        return this;
    }

    public TweenCase OnComplete(SimpleCallback callback)
    {
        tweenCompleted += callback;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> on the first tick whose progress reaches <paramref name="t"/>.</summary>
    public TweenCase OnTimeReached(float t, SimpleCallback callback)
    {
        callbackData ??= new List<CallbackData>(2);
        callbackData.Add(new CallbackData(t, callback));
        return this;
    }

    /// <summary>Marks the case for removal once; it never completes and runs no callbacks.</summary>
    public TweenCase Kill()
    {
        if (isKilling) return this;
        var wasRegistered = ActiveID >= 0;
        IsActive = false;
        isKilling = true;
        if (wasRegistered) Tween.MarkForKilling(this);
        return this;
    }

    /// <summary>
    /// Runs the case again from its start with its settings and callbacks, so an owner that plays the same
    /// animation over and over keeps one case instead of making one each time. A case still in its list
    /// starts over in its place, even one marked for killing; a finished or killed one joins its list again.
    /// </summary>
    public TweenCase Restart()
    {
        state = 0f;
        currentDelay = 0f;
        isCompleted = false;
        isPaused = false;
        isKilling = false;
        OnRestarted();
        if (ActiveID >= 0) IsActive = true;
        else StartTween();
        return this;
    }

    /// <summary>Called by <see cref="Restart"/> before the case runs again: cases that read their start value read it afresh.</summary>
    protected virtual void OnRestarted()
    {
    }

    /// <summary>Forces the end; it is processed in the next pass of the case's list, even during a delay.</summary>
    public TweenCase Complete()
    {
        isPaused = false;
        state = 1f;
        isCompleted = true;
        return this;
    }

    public TweenCase Pause()
    {
        isPaused = true;
        return this;
    }

    public TweenCase Resume()
    {
        isPaused = false;
        return this;
    }

    public TweenCase Reset()
    {
        state = 0f;
        return this;
    }

    /// <summary>The eased value of progress <paramref name="p"/>, unclamped.</summary>
    public float Interpolate(float p) => easeFunction.Interpolate(p);

    public void InvokeCompleteEvent() => tweenCompleted?.Invoke();

    /// <summary>Advances the progress by <paramref name="deltaTime"/> seconds and runs due time points.</summary>
    internal void NextState(float deltaTime)
    {
        // A zero duration finishes in one tick (and never divides 0 by 0).
        state += duration > 0f ? MathF.Min(deltaTime / duration, 1f) : 1f;
        if (state >= 1f)
        {
            isCompleted = true;
            return;
        }
        if (callbackData == null) return;
        for (var i = 0; i < callbackData.Count; i++)
        {
            var data = callbackData[i];
            if (data.t > state) continue;
            callbackData.RemoveAt(i--);
            data.callback?.Invoke();
        }
    }
}
