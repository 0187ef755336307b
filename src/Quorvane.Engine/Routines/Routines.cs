using System.Collections;

namespace Quorvane.Engine;

/// <summary>
/// Runs every routine once per frame after the update pass. A routine runs its first step at
/// once when started; it stops with its owner (disabled or destroyed) or by its handle.
/// </summary>
public static class Routines
{
    private const int ROOM = 64;

    private static readonly List<Routine> running = new(ROOM);
    private static readonly List<Routine> started = new(16);
    private static bool ticking;

    /// <summary>Starts a routine that belongs to no component (host services).</summary>
    public static Routine Start(IEnumerator steps) => Start(null, steps);

    internal static Routine Start(Component? owner, IEnumerator steps, Routine? reuse = null)
    {
        Routine routine;
        if (reuse != null && !reuse.IsRunning && ReferenceEquals(reuse.Owner, owner))
        {
            routine = reuse;
            routine.Rearm(steps);
        }
        else
        {
            routine = new Routine(owner, steps);
        }
        if (owner != null && !owner.IsLive && !IsBecomingLive(owner))
        {
            Log.Warning($"Routine not started: '{owner.GameObject.Name}' is inactive.");
            routine.Stop();
            return routine;
        }
        if (routine.Advance() && !routine.IsListed)
        {
            routine.IsListed = true;
            (ticking ? started : running).Add(routine);
        }
        return routine;
    }

    // In Awake the component is not live yet, but will be as soon as Awake returns.
    private static bool IsBecomingLive(Component owner) =>
        owner.IsAwake && owner.Enabled && !owner.IsDestroyed && owner.GameObject.ActiveInHierarchy;

    internal static void StopAllOf(Component owner)
    {
        foreach (var routine in running)
            if (ReferenceEquals(routine.Owner, owner)) routine.Stop();
        foreach (var routine in started)
            if (ReferenceEquals(routine.Owner, owner)) routine.Stop();
    }

    /// <summary>Stops routines whose owners went with the previous scene.</summary>
    internal static void StopOrphans()
    {
        foreach (var routine in running)
            if (routine.Owner is { IsDestroyed: true }) routine.Stop();
    }

    public static int RunningCount => running.Count;

    internal static void Tick()
    {
        ticking = true;
        try
        {
            for (var i = 0; i < running.Count; i++)
            {
                var routine = running[i];
                if (!routine.IsRunning) continue;
                if (routine.IsWaiting()) continue;
                routine.Advance();
            }
        }
        finally
        {
            ticking = false;
        }
        DropEnded();
        if (started.Count > 0)
        {
            running.AddRange(started);
            started.Clear();
        }
    }

    // In place and in order; a dropped handle may be started again later and listed anew.
    private static void DropEnded()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (routine.IsRunning) running[kept++] = routine;
            else routine.IsListed = false;
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    /// <summary>
    /// Makes room, before play, for <paramref name="routines"/> more running at once than the usual room, so a scene whose
    /// objects may all run one at once (a big board's trips) does not grow the list in play. Never shrinks.
    /// </summary>
    public static void Reserve(int routines) => running.EnsureCapacity(ROOM + Math.Max(0, routines));

    internal static void Reset()
    {
        running.Clear();
        started.Clear();
        ticking = false;
    }
}
