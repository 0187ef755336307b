using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A pool of copies of one template: hands out the first inactive copy (activating it), grows by
/// one when all are in use unless capped, and takes copies back by deactivation.
/// </summary>
public abstract class TemplatePool : IPool
{
    public const int DEFAULT_MAX_SIZE = 10;

    public ObjectTemplate? prefab;

    /// <summary>Parent of the copies; none puts them at the scene root.</summary>
    public Transform? objectsContainer;

    public string name = string.Empty;
    public bool capSize;
    public int maxSize = DEFAULT_MAX_SIZE;

    /// <summary>Every copy made, in use or not, in creation order.</summary>
    protected readonly List<GameObject> copies = new();

    private bool inited;

    /// <summary>An authored pool: set the fields, then <see cref="Init"/> (or let the first request do it).</summary>
    protected TemplatePool()
    {
    }

    /// <summary>Takes the template's name when none is given, then registers.</summary>
    protected TemplatePool(ObjectTemplate? prefab, string? name, Transform? objectsContainer)
    {
        this.prefab = prefab;
        this.name = name ?? prefab?.Name ?? string.Empty;
        this.objectsContainer = objectsContainer;
        Init();
    }

    public string Name => name;

    /// <summary>Registered with the manager and ready to hand out copies.</summary>
    public bool IsInitialized => inited;

    public IReadOnlyList<GameObject> PooledObjects => copies;

    /// <summary>Checks the name and template and registers the pool; a failure is logged and tried again on the next request.</summary>
    public void Init()
    {
        if (inited || !PoolCopies.IsUsableName(name)) return;
        if (prefab == null)
        {
            PoolCopies.ReportMissingTemplate(name);
            return;
        }
        if (!AcceptsTemplate(prefab)) return;
        copies.Clear();
        OnCopiesCleared();
        PoolManager.AddPool(this);
        inited = true;
    }

    public GameObject? GetPooledObject()
    {
        var index = TakeIndex();
        return index < 0 ? null : copies[index];
    }

    public void CreatePoolObjects(int count)
    {
        if (!EnsureInited()) return;
        while (copies.Count < count && AddObjectToPool(false)) { }
    }

    public void ReturnToPoolEverything(bool resetParent = false)
    {
        if (inited) PoolCopies.ReturnAll(copies, objectsContainer, resetParent);
    }

    public void Clear()
    {
        if (!inited) return;
        PoolCopies.DestroyAll(copies);
        OnCopiesCleared();
    }

    /// <summary>The index of a copy now in use, or −1: a free one, else a new one unless the cap is reached.</summary>
    protected int TakeIndex()
    {
        if (!EnsureInited()) return -1;
        var free = PoolCopies.ActivateFirstFree(copies, name);
        if (free >= 0) return free;
        if (capSize && copies.Count >= maxSize) return -1;
        return AddObjectToPool(true) ? copies.Count - 1 : -1;
    }

    /// <summary>Copies the template under the container; false when the copy cannot be pooled.</summary>
    protected virtual bool AddObjectToPool(bool state)
    {
        copies.Add(PoolCopies.Make(prefab!, objectsContainer, name, copies.Count, state));
        return true;
    }

    /// <summary>A further check of the template before the pool registers.</summary>
    protected virtual bool AcceptsTemplate(ObjectTemplate template) => true;

    protected virtual void OnCopiesCleared()
    {
    }

    private bool EnsureInited()
    {
        Init();
        return inited;
    }
}
