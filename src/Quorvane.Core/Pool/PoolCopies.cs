using Quorvane.Engine;

namespace Quorvane;

/// <summary>The steps every pool takes over its list of copies: find a free one, make one, take all back, destroy all.</summary>
internal static class PoolCopies
{
    private const string DESTROYED_EXTERNALLY = "[Pool]: A pooled object ({0}) was destroyed externally. This may indicate that an object was not properly returned to the pool, or its parent object was destroyed. Please review your object management logic to prevent unintended object destruction.";

    /// <summary>Activates the first inactive copy and returns its index, or −1; copies destroyed by others are reported and passed over.</summary>
    public static int ActivateFirstFree(List<GameObject> copies, string poolName)
    {
        for (var i = 0; i < copies.Count; i++)
        {
            var copy = copies[i];
            if (copy.IsPendingDestroy)
            {
                Log.Warning(string.Format(DESTROYED_EXTERNALLY, poolName));
                continue;
            }
            if (copy.ActiveSelf) continue;
            copy.SetActive(true);
            return i;
        }
        return -1;
    }

    /// <summary>A new copy under the container, named after the pool and its index.</summary>
    public static GameObject Make(ObjectTemplate template, Transform? container, string poolName, int index, bool active)
    {
        var copy = template.Instantiate(container);
        copy.Name = PoolManager.FormatName(poolName, index);
        copy.SetActive(active);
        return copy;
    }

    public static void ReturnAll(List<GameObject> copies, Transform? container, bool resetParent)
    {
        var home = container ?? PoolManager.DefaultContainer;
        // A default container left behind by its scene is gone: the scene root takes the copies instead.
        if (home != null && home.GameObject.IsPendingDestroy) home = null;
        foreach (var copy in copies)
        {
            if (copy.IsPendingDestroy) continue;
            if (resetParent) copy.Transform.SetParent(home);
            copy.SetActive(false);
        }
    }

    public static void DestroyAll(List<GameObject> copies)
    {
        foreach (var copy in copies) GameObject.Destroy(copy);
        copies.Clear();
    }

    /// <summary>The checks of a new pool's name; false (logged) when it is empty or taken.</summary>
    public static bool IsUsableName(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("[Pool]: Pool initialization failed. A unique name (ID) must be provided. Please ensure the 'name' field is not empty before proceeding.");
            return false;
        }
        if (!PoolManager.HasPool(name)) return true;
        Log.Error($"[Pool]: Pool initialization failed. A pool with the name '{name}' already exists in the PoolManager. Please use a unique name for each pool to avoid conflicts.");
        return false;
    }

    public static void ReportMissingTemplate(string name) =>
        Log.Error($"[Pool] Pool initialization failed. There's no attached prefab at pool: {name}.");
}
