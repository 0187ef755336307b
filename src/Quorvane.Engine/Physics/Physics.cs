namespace Quorvane.Engine;

/// <summary>Ray queries against every live collider of the loaded scenes.</summary>
public static class Physics
{
    /// <summary>Every layer except "Ignore Raycast" (layer 2): what a query without a mask sees.</summary>
    public const int DEFAULT_RAYCAST_LAYERS = ~(1 << 2);

    /// <summary>All 32 layers.</summary>
    public const int ALL_LAYERS = ~0;

    /// <summary>
    /// The nearest hit along the ray within <paramref name="maxDistance"/> on the layers of
    /// <paramref name="layerMask"/> (bit n = layer n). Equal distances go to the collider enabled first.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DEFAULT_RAYCAST_LAYERS)
    {
        hit = default;
        var found = false;
        var live = Collider.Live;
        for (var i = 0; i < live.Count; i++)
        {
            var collider = live[i];
            if (!OnMask(collider, layerMask)) continue;
            var limit = found ? hit.Distance : maxDistance;
            if (!collider.Raycast(ray, limit, out var candidate)) continue;
            if (found && candidate.Distance >= hit.Distance) continue;
            hit = candidate;
            found = true;
        }
        return found;
    }

    /// <summary>Every hit along the ray, nearest first (allocates the array; see <see cref="RaycastNonAlloc"/>).</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DEFAULT_RAYCAST_LAYERS)
    {
        var results = new List<RaycastHit>();
        RaycastNonAlloc(ray, results, maxDistance, layerMask);
        return results.ToArray();
    }

    /// <summary>Clears <paramref name="results"/> and fills it with every hit, nearest first; returns the count.</summary>
    public static int RaycastNonAlloc(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = DEFAULT_RAYCAST_LAYERS)
    {
        results.Clear();
        var live = Collider.Live;
        for (var i = 0; i < live.Count; i++)
        {
            var collider = live[i];
            if (!OnMask(collider, layerMask) || !collider.Raycast(ray, maxDistance, out var hit)) continue;
            // Insertion keeps equal distances in enable order and needs no comparer allocation.
            var at = results.Count;
            while (at > 0 && results[at - 1].Distance > hit.Distance) at--;
            results.Insert(at, hit);
        }
        return results.Count;
    }

    private static bool OnMask(Collider collider, int layerMask) => (layerMask & (1 << (collider.GameObject.Layer & 31))) != 0;
}
