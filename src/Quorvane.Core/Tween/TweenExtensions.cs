/*
 * Lets an owner kill or complete a case, array or collection held in a nullable field without
 * checking it first; the returned bool tells whether a call was passed on.
 */
namespace Quorvane;

/// <summary>Null-tolerant helpers for fields that hold a case which may be gone.</summary>
public static partial class TweenExtensions
{
    public static bool ExistsAndActive(this TweenCase? tweenCase) => tweenCase != null && tweenCase.IsActive;

    public static bool KillActive(this TweenCase? tweenCase)
    {
        if (!tweenCase.ExistsAndActive()) return false;
        tweenCase!.Kill();
        return true;
    }

    public static bool KillActive(this TweenCase?[]? tweenCases)
    {
        if (tweenCases == null) return false;
        var killed = false;
        // The compound |= does not short-circuit, so later elements are still killed after one
        // returned true; null elements add false.
        foreach (var tweenCase in tweenCases) killed |= tweenCase.KillActive();
        return killed;
    }

    public static bool KillActive(this TweenCaseCollection? collection)
    {
        // An empty collection counts as complete, so it gives false too.
        if (collection == null || collection.IsComplete()) return false;
        collection.Kill();
        return true;
    }

    public static bool CompleteActive(this TweenCase? tweenCase)
    {
        if (tweenCase == null || tweenCase.IsCompleted) return false;
        // Only flags the end; the end value and callbacks follow when the case's list next ticks
        // it.
        tweenCase.Complete();
        return true;
    }

    public static bool CompleteActive(this TweenCase?[]? tweenCases)
    {
        if (tweenCases == null) return false;
        var completed = false;
        foreach (var tweenCase in tweenCases) completed |= tweenCase.CompleteActive();
        return completed;
    }
}
