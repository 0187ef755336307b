using System.Runtime.CompilerServices;

namespace Quorvane.Engine;

/// <summary>
/// The one owner of class-wide (static) state. Every class that keeps state in statics registers
/// its reset here once; each host runs all of them when it is created and when it is disposed, so
/// a new host always starts clean and nobody resets statics by hand. The engine's own resets run
/// first, so the services above it clear themselves against an engine that is already fresh.
/// </summary>
public static class ClassWideState
{
    private static readonly List<Action> engineResets = new();
    private static readonly List<Action> resets = new();
    private static readonly object gate = new();

    /// <summary>Adds a reset; registering the same reset again keeps the first registration.</summary>
    public static void Register(Action reset) => Add(resets, reset);

    /// <summary>True when <paramref name="reset"/> has been registered.</summary>
    public static bool IsRegistered(Action reset)
    {
        lock (gate) return resets.Contains(reset) || engineResets.Contains(reset);
    }

    /// <summary>Adds a reset of the engine's own state, run before every other reset.</summary>
    internal static void RegisterEngine(Action reset) => Add(engineResets, reset);

    /// <summary>
    /// Runs the engine's resets, then every other in registration order. A reset that fails is
    /// logged and the rest still run, so one broken service cannot leave the others dirty.
    /// </summary>
    internal static void ResetAll()
    {
        Action[] snapshot;
        lock (gate) snapshot = [.. engineResets, .. resets];
        foreach (var reset in snapshot)
        {
            try { reset(); }
            catch (Exception exception) { Log.Error($"Resetting class-wide state failed ({reset.Method.DeclaringType?.Name}.{reset.Method.Name}): {exception}"); }
        }
    }

    /// <summary>
    /// Compiles every registered reset without running it, so the first host's set-up does not wait
    /// for the compiler; safe on any thread, for a start-up that has a core to spare.
    /// </summary>
    public static void Prepare()
    {
        Action[] snapshot;
        lock (gate) snapshot = [.. engineResets, .. resets];
        foreach (var reset in snapshot)
        {
            // One the runtime cannot compile ahead simply compiles at its first run, as without this.
            try { RuntimeHelpers.PrepareMethod(reset.Method.MethodHandle); }
            catch (ArgumentException) { }
        }
    }

    private static void Add(List<Action> list, Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (gate)
        {
            if (!list.Contains(reset)) list.Add(reset);
        }
    }
}
