using System.Collections;

namespace Quorvane.Engine;

/// <summary>
/// Runs every routine once per frame after the update pass. A routine runs its first step at
/// once when started; it stops with its owner (disabled or destroyed) or by its handle.
/// </summary>
public static class Routines
{
    private static readonly List<Routine> running = new(64);
    private static readonly List<Routine> started = new(16);
    private static bool ticking;

    /// <summary>Starts a routine that belongs to no component (host services).</summary>
    public static Routine Start(IEnumerator steps) => Start(null, steps);

    internal static Routine Start(Component? owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (owner != null && !owner.IsLive && !IsBecomingLive(owner))
        {
            Log.Warning($"Routine not started: '{owner.GameObject.Name}' is inactive.");
            routine.Stop();
            return routine;
        }
        if (routine.Advance()) (ticking ? started : running).Add(routine);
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
        running.RemoveAll(r => !r.IsRunning);
        if (started.Count > 0)
        {
            running.AddRange(started);
            started.Clear();
        }
    }

    internal static void Reset()
    {
        running.Clear();
        started.Clear();
        ticking = false;
    }
}
