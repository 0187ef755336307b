using System.Reflection;

namespace Quorvane;

/// <summary>
/// Returns every service's class-wide state to its initial values, for a host that restarts the
/// game inside one process (and for tests, so each starts clean). Nothing in the start-up or game
/// flow calls it. Classes marked <see cref="StaticUnloadAttribute"/> in loaded assemblies are found
/// by their <c>UnloadStatic()</c>; services that cannot carry the mark register a hook.
/// </summary>
public static class StaticUnload
{
    private static readonly List<SimpleCallback> hooks = new()
    {
        Tween.UnloadStatic,
        SaveController.UnloadStatic,
        User.UnloadStatic,
        RemoteConfigController.UnloadStatic,
    };

    /// <summary>Adds a reset hook; the same hook is kept once.</summary>
    public static void Register(SimpleCallback unloadStatic)
    {
        if (!hooks.Contains(unloadStatic)) hooks.Add(unloadStatic);
    }

    /// <summary>Runs every registered hook, then every marked class's <c>UnloadStatic()</c>.</summary>
    public static void UnloadAll()
    {
        foreach (var hook in hooks.ToArray()) hook();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic) continue;
            foreach (var type in TypesOf(assembly))
            {
                if (!type.IsDefined(typeof(StaticUnloadAttribute), inherit: false)) continue;
                type.GetMethod("UnloadStatic", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)?.Invoke(null, null);
            }
        }
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return Array.FindAll(exception.Types, type => type != null)!;
        }
    }
}
