using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Several templates behind one pool name, each with its own copies: ask for a template by index,
/// or for a copy of one picked at random by weight. The cap applies to each template's copies.
/// </summary>
public sealed class PoolMultiple : IPool
{
    public List<MultiPoolPrefab> multiPoolPrefabsList = new();
    public bool capSize;
    public int maxSize = TemplatePool.DEFAULT_MAX_SIZE;
    public Transform? objectsContainer;
    public string name = string.Empty;

    private readonly List<List<GameObject>> multiPooledObjects = new();
    private readonly Random random;
    private bool inited;

    /// <param name="seed">Seeds the weighted picks, so a run can be replayed.</param>
    public PoolMultiple(int seed = 0) => random = new Random(seed);

    public PoolMultiple(string name, List<MultiPoolPrefab> prefabs, Transform? objectsContainer = null, int seed = 0)
        : this(seed)
    {
        this.name = name;
        multiPoolPrefabsList = prefabs;
        this.objectsContainer = objectsContainer;
        Init();
    }

    public string Name => name;

    public bool IsInitialized => inited;

    /// <summary>The copies of the template at <paramref name="poolIndex"/>, in creation order.</summary>
    public IReadOnlyList<GameObject> PooledObjects(int poolIndex) => multiPooledObjects[poolIndex];

    public void Init()
    {
        if (inited || !PoolCopies.IsUsableName(name)) return;
        if (multiPoolPrefabsList.Count == 0 || multiPoolPrefabsList.Exists(entry => entry?.Prefab == null))
        {
            PoolCopies.ReportMissingTemplate(name);
            return;
        }
        multiPooledObjects.Clear();
        foreach (var _ in multiPoolPrefabsList) multiPooledObjects.Add(new List<GameObject>());
        PoolManager.AddPool(this);
        inited = true;
    }

    /// <summary>A copy of a template picked by weight; none when every weight is 0 or the cap is reached.</summary>
    public GameObject? GetPooledObject()
    {
        if (!EnsureInited()) return null;
        var index = PickByWeight();
        return index < 0 ? null : GetPooledObject(index);
    }

    /// <summary>A copy of the template at <paramref name="poolIndex"/>; none (logged) for an index the pool lacks.</summary>
    public GameObject? GetPooledObject(int poolIndex)
    {
        if (!EnsureInited()) return null;
        if ((uint)poolIndex >= (uint)multiPooledObjects.Count)
        {
            Log.Error($"[Pool] Pool '{name}' has no template at index {poolIndex}; it holds {multiPooledObjects.Count}.");
            return null;
        }
        var copies = multiPooledObjects[poolIndex];
        var free = PoolCopies.ActivateFirstFree(copies, name);
        if (free >= 0) return copies[free];
        if (capSize && copies.Count >= maxSize) return null;
        var copy = PoolCopies.Make(multiPoolPrefabsList[poolIndex].Prefab!, objectsContainer, name, TotalCopies(), true);
        copies.Add(copy);
        return copy;
    }

    /// <summary>Adds inactive copies until every template holds <paramref name="count"/>.</summary>
    public void CreatePoolObjects(int count)
    {
        if (!EnsureInited()) return;
        for (var i = 0; i < multiPooledObjects.Count; i++)
        {
            var copies = multiPooledObjects[i];
            while (copies.Count < count) copies.Add(PoolCopies.Make(multiPoolPrefabsList[i].Prefab!, objectsContainer, name, TotalCopies(), false));
        }
    }

    public void ReturnToPoolEverything(bool resetParent = false)
    {
        if (!inited) return;
        foreach (var copies in multiPooledObjects) PoolCopies.ReturnAll(copies, objectsContainer, resetParent);
    }

    public void Clear()
    {
        if (!inited) return;
        foreach (var copies in multiPooledObjects) PoolCopies.DestroyAll(copies);
    }

    private int PickByWeight()
    {
        var total = 0;
        foreach (var entry in multiPoolPrefabsList) total += Math.Max(0, entry.Weight);
        if (total == 0) return -1;
        var roll = random.Next(total);
        for (var i = 0; i < multiPoolPrefabsList.Count; i++)
        {
            roll -= Math.Max(0, multiPoolPrefabsList[i].Weight);
            if (roll < 0) return i;
        }
        return -1;
    }

    // Copies are numbered across all templates, so every copy's name is unique within the pool.
    private int TotalCopies()
    {
        var total = 0;
        foreach (var copies in multiPooledObjects) total += copies.Count;
        return total;
    }

    private bool EnsureInited()
    {
        Init();
        return inited;
    }
}
