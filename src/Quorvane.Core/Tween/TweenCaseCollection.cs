namespace Quorvane;

/// <summary>A group of cases with one callback that runs each time a member completes while all are complete.</summary>
public sealed class TweenCaseCollection
{
    private readonly List<TweenCase> tweenCases = new();
    private SimpleCallback? tweensCompleted;

    public IReadOnlyList<TweenCase> TweenCases => tweenCases;

    public void AddTween(TweenCase tweenCase)
    {
        tweenCase.OnComplete(OnTweenCaseCompleted);
        tweenCases.Add(tweenCase);
    }

    /// <summary>Adds <paramref name="tweenCase"/>, creating the collection when it is null.</summary>
    public static TweenCaseCollection operator +(TweenCaseCollection? collection, TweenCase tweenCase)
    {
        collection ??= new TweenCaseCollection();
        collection.AddTween(tweenCase);
        return collection;
    }

    /// <summary>True when every member is complete; an empty collection is complete.</summary>
    public bool IsComplete()
    {
        foreach (var tweenCase in tweenCases)
            if (!tweenCase.IsCompleted) return false;
        return true;
    }

    public void Complete()
    {
        foreach (var tweenCase in tweenCases) tweenCase.Complete();
    }

    public void Kill()
    {
        foreach (var tweenCase in tweenCases) tweenCase.Kill();
    }

    public TweenCaseCollection OnComplete(SimpleCallback callback)
    {
        tweensCompleted += callback;
        return this;
    }

    private void OnTweenCaseCompleted()
    {
        if (IsComplete()) tweensCompleted?.Invoke();
    }
}
