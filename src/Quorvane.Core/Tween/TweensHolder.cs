using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The cases of one update method in a preallocated array: live cases sit at the front in
/// registration order; removals leave holes that are closed, in order, before the next pass
/// or registration, so a pass never sees the list change under it. A case started after the frame's
/// pass (by a later component, a routine, a tap picked in late update) makes its first step in the
/// frame's catch-up (<see cref="CatchUp"/>), so the frame drawn next already shows it moving.
/// </summary>
public sealed class TweensHolder
{
    private const int GROWTH = 50;

    internal TweenCase?[] tweens;
    internal int tweensCount;
    internal bool hasActiveTweens;
    internal bool requiresActiveReorganization;
    internal int reorganizeFromID = -1;
    internal int maxActiveLookupID = -1;
    internal readonly List<TweenCase> killingTweens;
    internal readonly UpdateMethod updateMethod;

    // The authored capacity: what the game needs besides what a scene reserves for its own objects.
    private readonly int authoredCapacity;

    // The frame of the last pass, and the index from which cases started after it wait for the catch-up (−1: none).
    private int passFrame = -1;
    private int lateFrom = -1;

    public TweensHolder(UpdateMethod updateMethod, int capacity)
    {
        this.updateMethod = updateMethod;
        authoredCapacity = Math.Max(0, capacity);
        tweens = new TweenCase?[authoredCapacity];
        killingTweens = new List<TweenCase>(Math.Max(8, capacity));
    }

    public UpdateMethod UpdateMethod => updateMethod;

    public int TweensCount => tweensCount;

    public int Capacity => tweens.Length;

    public bool HasActiveTweens => hasActiveTweens;

    public void AddTween(TweenCase tweenCase)
    {
        if (tweensCount == tweens.Length)
        {
            Array.Resize(ref tweens, tweens.Length + GROWTH);
            Log.Warning("[Tween]: The amount of the tweens (update) was adjusted. Current size - " + tweens.Length + ". Change the default amount to prevent performance leak!");
        }
        if (requiresActiveReorganization) ReorganizeActiveTweens();
        if (passFrame == Time.FrameCount && lateFrom < 0) lateFrom = tweensCount;

        tweenCase.IsActive = true;
        tweenCase.ActiveID = maxActiveLookupID = tweensCount;
        tweens[tweensCount] = tweenCase;
        hasActiveTweens = true;
        tweensCount++;
    }

    /// <summary>
    /// Makes room, once and before play, for <paramref name="cases"/> more cases than the authored capacity, so a scene
    /// whose objects may all animate at once (a big board) neither grows the list in play nor warns of it. Never shrinks.
    /// </summary>
    public void Reserve(int cases)
    {
        var needed = authoredCapacity + Math.Max(0, cases);
        if (needed > tweens.Length) Array.Resize(ref tweens, needed);
        // Every live case may end in the same frame.
        killingTweens.EnsureCapacity(needed);
    }

    internal void MarkForKilling(TweenCase tweenCase) => killingTweens.Add(tweenCase);

    /// <summary>One pass: advances every live case, then removes the ones marked for killing.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        passFrame = Time.FrameCount;
        lateFrom = -1;
        if (!hasActiveTweens) return;
        if (requiresActiveReorganization) ReorganizeActiveTweens();

        // tweensCount is re-read each step: cases started during the pass tick in it, after the others.
        for (var i = 0; i < tweensCount; i++) Tick(tweens[i], deltaTime, unscaledDeltaTime);

        RemoveKilled();
    }

    /// <summary>
    /// Gives the cases started since this frame's pass their first step of the frame, so none starts a
    /// frame late for having been started after the list's turn. Run once a frame, after late update.
    /// </summary>
    public void CatchUp(float deltaTime, float unscaledDeltaTime)
    {
        if (lateFrom < 0 || passFrame != Time.FrameCount) return;
        var from = lateFrom;
        lateFrom = -1;
        for (var i = from; i < tweensCount; i++) Tick(tweens[i], deltaTime, unscaledDeltaTime);
        RemoveKilled();
    }

    private static void Tick(TweenCase? tweenCase, float deltaTime, float unscaledDeltaTime)
    {
        if (tweenCase == null) return;
        if (!tweenCase.Validate())
        {
            tweenCase.Kill();
            return;
        }
        if (!tweenCase.IsActive || tweenCase.isPaused) return;

        if (tweenCase.isUnscaled) Advance(tweenCase, unscaledDeltaTime);
        else if (Time.TimeScale != 0f) Advance(tweenCase, deltaTime);
        else return;

        if (!tweenCase.isCompleted) return;
        tweenCase.DefaultComplete();
        tweenCase.InvokeCompleteEvent();
        // A completion that restarted its own case keeps it running.
        if (tweenCase.isCompleted) tweenCase.Kill();
    }

    public void Pause()
    {
        for (var i = 0; i <= maxActiveLookupID; i++) tweens[i]?.Pause();
    }

    public void Resume()
    {
        for (var i = 0; i <= maxActiveLookupID; i++) tweens[i]?.Resume();
    }

    /// <summary>Kills every case of the list; they leave after the next pass.</summary>
    public void Kill()
    {
        for (var i = 0; i <= maxActiveLookupID; i++) tweens[i]?.Kill();
    }

    /// <summary>Drops every case at once without callbacks (scheduler teardown).</summary>
    public void Clear()
    {
        for (var i = 0; i < tweens.Length; i++)
        {
            var tweenCase = tweens[i];
            if (tweenCase == null) continue;
            tweenCase.IsActive = false;
            tweenCase.isKilling = true;
            tweenCase.ActiveID = -1;
            tweens[i] = null;
        }
        killingTweens.Clear();
        lateFrom = -1;
        tweensCount = 0;
        hasActiveTweens = false;
        requiresActiveReorganization = false;
        reorganizeFromID = -1;
        maxActiveLookupID = -1;
    }

    private static void Advance(TweenCase tweenCase, float deltaTime)
    {
        // The tick that ends the delay only counts it; the overshoot is not carried over.
        if (tweenCase.delay > 0f && tweenCase.delay > tweenCase.currentDelay)
        {
            tweenCase.currentDelay += deltaTime;
            return;
        }
        tweenCase.NextState(deltaTime);
        tweenCase.Invoke(deltaTime);
    }

    private void RemoveKilled()
    {
        // A case restarted after it was marked is running again and stays.
        for (var i = killingTweens.Count - 1; i >= 0; i--)
            if (killingTweens[i].isKilling) RemoveActiveTween(killingTweens[i]);
        killingTweens.Clear();
    }

    private void RemoveActiveTween(TweenCase tweenCase)
    {
        var id = tweenCase.ActiveID;
        if (id < 0 || !ReferenceEquals(tweens[id], tweenCase)) return;
        tweenCase.ActiveID = -1;
        tweens[id] = null;
        if (reorganizeFromID == -1 || id < reorganizeFromID) reorganizeFromID = id;
        requiresActiveReorganization = true;
        tweensCount--;
        hasActiveTweens = tweensCount > 0;
    }

    private void ReorganizeActiveTweens()
    {
        if (tweensCount <= 0)
        {
            maxActiveLookupID = -1;
            reorganizeFromID = -1;
        }
        else if (reorganizeFromID == maxActiveLookupID)
        {
            maxActiveLookupID = reorganizeFromID - 1;
        }
        else
        {
            var holes = 1;
            for (var i = reorganizeFromID + 1; i <= maxActiveLookupID; i++)
            {
                var tweenCase = tweens[i];
                if (tweenCase == null)
                {
                    holes++;
                    continue;
                }
                var target = i - holes;
                tweenCase.ActiveID = target;
                tweens[target] = tweenCase;
                tweens[i] = null;
            }
            // Holes above the last live case would otherwise leave a stale top marker.
            maxActiveLookupID = tweensCount - 1;
        }
        requiresActiveReorganization = false;
        reorganizeFromID = -1;
    }
}
