namespace Quorvane.Engine;

/// <summary>
/// Registry of live components and the frame passes over them. Components added during a pass
/// wait for the next pass; removed ones leave a hole that is closed after the pass, so a frame
/// in steady state allocates nothing.
/// </summary>
internal static class World
{
    private static readonly List<Component?> live = new(1024);
    private static readonly List<Component> pendingStart = new(256);
    private static readonly List<GameObject> pendingDestroy = new(64);
    private static int iterating;
    private static bool hasHoles;

    public static bool InFrame { get; set; }

    public static int LiveCount => live.Count;

    public static int PendingStartCount => pendingStart.Count;

    public static void Register(Component component)
    {
        if (component.RegistryIndex >= 0) return;
        component.RegistryIndex = live.Count;
        live.Add(component);
        // Switched off and on again before its start, it is still waiting: one entry, not one per enable.
        if (component.IsStarted || component.IsStartPending) return;
        component.IsStartPending = true;
        pendingStart.Add(component);
    }

    public static void Unregister(Component component)
    {
        var index = component.RegistryIndex;
        if (index < 0) return;
        component.RegistryIndex = -1;
        // A component left over from a previous host holds an index into a registry that is gone.
        if (index >= live.Count || !ReferenceEquals(live[index], component)) return;
        live[index] = null;
        hasHoles = true;
    }

    public static void QueueDestroy(GameObject gameObject)
    {
        if (!pendingDestroy.Contains(gameObject)) pendingDestroy.Add(gameObject);
    }

    public static void RunStarts()
    {
        // Starts may create components that need starting this same pass.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var component = pendingStart[i];
            if (component.IsStarted || !component.IsLive || component.IsDestroyed) continue;
            try { component.InvokeStart(); }
            catch (Exception exception) { Log.Error($"{component.GetType().Name}.Start on '{component.GameObject.Name}': {exception}"); }
        }
        DropSettledStarts();
    }

    public static void RunUpdate() => RunPass(Pass.Update);

    public static void RunFixedUpdate() => RunPass(Pass.Fixed);

    public static void RunLateUpdate() => RunPass(Pass.Late);

    public static void FlushDestroyed()
    {
        for (var i = 0; i < pendingDestroy.Count; i++) pendingDestroy[i].DestroyNow();
        pendingDestroy.Clear();
        if (iterating == 0 && hasHoles) Compact();
    }

    public static void Reset()
    {
        live.Clear();
        foreach (var component in pendingStart) component.IsStartPending = false;
        pendingStart.Clear();
        pendingDestroy.Clear();
        iterating = 0;
        hasHoles = false;
        InFrame = false;
    }

    private enum Pass
    {
        Update,
        Fixed,
        Late,
    }

    private static void RunPass(Pass pass)
    {
        var count = live.Count;
        iterating++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var component = live[i];
                if (component == null || !component.IsLive || !component.IsStarted) continue;
                try
                {
                    switch (pass)
                    {
                        case Pass.Update: component.Update(); break;
                        case Pass.Fixed: component.FixedUpdate(); break;
                        default: component.LateUpdate(); break;
                    }
                }
                catch (Exception exception)
                {
                    Log.Error($"{component.GetType().Name} on '{component.GameObject.Name}': {exception}");
                }
            }
        }
        finally
        {
            iterating--;
        }
        if (iterating == 0 && hasHoles) Compact();
    }

    // Started and destroyed components are done waiting; one switched off waits again when it is next switched on.
    private static void DropSettledStarts()
    {
        var write = 0;
        for (var read = 0; read < pendingStart.Count; read++)
        {
            var component = pendingStart[read];
            if (component.IsStarted || component.IsDestroyed || !component.IsLive) component.IsStartPending = false;
            else pendingStart[write++] = component;
        }
        pendingStart.RemoveRange(write, pendingStart.Count - write);
    }

    private static void Compact()
    {
        var write = 0;
        for (var read = 0; read < live.Count; read++)
        {
            var component = live[read];
            if (component == null) continue;
            component.RegistryIndex = write;
            live[write++] = component;
        }
        live.RemoveRange(write, live.Count - write);
        hasHoles = false;
    }
}
