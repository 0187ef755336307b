using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Base of the plain value cases: each tick writes the unclamped blend at the eased progress
/// (overshooting easings carry the value past the end and back); the end writes the exact end value.
/// </summary>
public abstract class ValueTweenCase<TTarget, TValue> : TweenCaseFunction<TTarget, TValue>
{
    protected ValueTweenCase(TTarget tweenObject, TValue resultValue, GameObject? owner)
        : base(tweenObject, resultValue)
    {
        parentObject = owner;
    }

    /// <summary>Runs the case again, from the value it starts from (cases that read it off their target read it anew) to <paramref name="target"/>.</summary>
    public TweenCase RestartTowards(TValue target)
    {
        resultValue = target;
        return Restart();
    }

    /// <summary>Valid while the scene object that owns the target exists.</summary>
    public override bool Validate() => GameObject.IsAlive(parentObject);

    /// <summary>Writes the animated property.</summary>
    protected abstract void Apply(TValue value);

    /// <summary>The value at eased progress <paramref name="e"/>, unclamped.</summary>
    protected abstract TValue Blend(float e);

    public override void Invoke(float deltaTime) => Apply(Blend(Interpolate(state)));

    public override void DefaultComplete() => Apply(resultValue);
}
