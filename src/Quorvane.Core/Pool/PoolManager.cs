using Quorvane.Engine;

namespace Quorvane;

/// <summary>Every registered pool by its unique name.</summary>
public static class PoolManager
{
    public const string OBJECT_FORMAT = "{0} e{1}";

    private static readonly List<IPool> poolsList = new();

    // Keyed by the name itself rather than a hash of it, so two names can never be taken for one.
    private static readonly Dictionary<string, IPool> poolsDictionary = new(StringComparer.Ordinal);

    /// <summary>Where copies of a pool without a container go when taken back with their parent reset; none is the scene root.</summary>
    public static Transform? DefaultContainer { get; set; }

    public static IReadOnlyList<IPool> Pools => poolsList;

    public static void AddPool(IPool? pool)
    {
        if (pool == null)
        {
            Log.Error("[Pool]: Attempted to add a null pool reference. Please ensure a valid IPool instance is provided.");
            return;
        }
        if (poolsDictionary.ContainsKey(pool.Name))
        {
            Log.Error($"[Pool] Adding a new pool failed. Name \"{pool.Name}\" already exists.");
            return;
        }
        poolsDictionary.Add(pool.Name, pool);
        poolsList.Add(pool);
    }

    /// <summary>Destroys the pool's copies and unregisters it.</summary>
    public static void DestroyPool(IPool? pool)
    {
        if (pool == null)
        {
            Log.Error("[Pool]: Attempted to destroy a null pool reference. Please ensure a valid IPool instance is provided.");
            return;
        }
        pool.Clear();
        // A pool refused for a taken name must not take the registered one with it.
        if (poolsDictionary.TryGetValue(pool.Name, out var registered) && ReferenceEquals(registered, pool)) poolsDictionary.Remove(pool.Name);
        poolsList.Remove(pool);
    }

    public static IPool? GetPoolByName(string name)
    {
        if (poolsDictionary.TryGetValue(name, out var pool)) return pool;
        Log.Error($"[Pool] Not found pool with name: '{name}'");
        return null;
    }

    public static bool HasPool(string name) => poolsDictionary.ContainsKey(name);

    public static bool PoolExists(string name) => HasPool(name);

    /// <summary>Takes back every copy of every pool.</summary>
    public static void ReturnToPool(bool resetParent = false)
    {
        foreach (var pool in poolsList) pool.ReturnToPoolEverything(resetParent);
    }

    public static Transform? GetContainer(Transform? container) => container;

    /// <summary>The name of a pool's copy: "{0} e{1}" with the pool's name and the copy's index.</summary>
    public static string FormatName(string name, int index) => string.Format(OBJECT_FORMAT, name, index);

    /// <summary>Forgets every pool; the copies go with their scenes.</summary>
    public static void UnloadStatic()
    {
        poolsList.Clear();
        poolsDictionary.Clear();
        DefaultContainer = null;
    }
}
