namespace Quorvane;

/// <summary>
/// Waits, with no time limit, until its target stops playing, then completes itself (processed
/// in the next pass). It sets nothing, so easing and the end step do nothing.
/// </summary>
public abstract class WaitForEndCase<TTarget> : TweenCaseFunction<TTarget, bool>
{
    protected WaitForEndCase(TTarget tweenObject)
        : base(tweenObject, false)
    {
    }

    /// <summary>True while the target has something left to play.</summary>
    protected abstract bool IsPlaying();

    public override void Invoke(float deltaTime)
    {
        if (!IsPlaying()) Complete();
    }

    public override void DefaultComplete()
    {
    }
}
