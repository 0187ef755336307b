namespace Quorvane;

/// <summary>Base of the cases bound to a target: the target, the value found at the start and the end value.</summary>
public abstract class TweenCaseFunction<TBaseObject, TValue> : TweenCase
{
    protected internal TBaseObject tweenObject;
    protected internal TValue startValue = default!;
    protected internal TValue resultValue;

    protected TweenCaseFunction(TBaseObject tweenObject, TValue resultValue)
    {
        this.tweenObject = tweenObject;
        this.resultValue = resultValue;
    }
}
