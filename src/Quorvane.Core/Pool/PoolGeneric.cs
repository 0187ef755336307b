using Quorvane.Engine;

namespace Quorvane;

/// <summary>A pool of objects that carry a <typeparamref name="T"/>, handing out that component.</summary>
public sealed class PoolGeneric<T> : TemplatePool where T : Component
{
    private readonly List<T> components = new();

    public PoolGeneric()
    {
    }

    public PoolGeneric(ObjectTemplate? prefab)
        : base(prefab, null, null)
    {
    }

    public PoolGeneric(ObjectTemplate? prefab, string name)
        : base(prefab, name, null)
    {
    }

    public PoolGeneric(ObjectTemplate? prefab, Transform? objectsContainer)
        : base(prefab, null, objectsContainer)
    {
    }

    public PoolGeneric(ObjectTemplate? prefab, string name, Transform? objectsContainer)
        : base(prefab, name, objectsContainer)
    {
    }

    /// <summary>The components of every copy, in creation order.</summary>
    public IReadOnlyList<T> PooledComponents => components;

    /// <summary>The component of a free copy, activated; none when the pool cannot give one.</summary>
    public T? GetPooledComponent()
    {
        var index = TakeIndex();
        return index < 0 ? null : components[index];
    }

    protected override bool AddObjectToPool(bool state)
    {
        var copy = PoolCopies.Make(prefab!, objectsContainer, name, copies.Count, state);
        if (copy.GetComponent<T>() is not { } component)
        {
            ReportMissingComponent();
            GameObject.Destroy(copy);
            return false;
        }
        copies.Add(copy);
        components.Add(component);
        return true;
    }

    /// <summary>A template is a factory, so the only way to see what it builds is to build one; the probe is destroyed at once.</summary>
    protected override bool AcceptsTemplate(ObjectTemplate template)
    {
        var probe = template.Instantiate(objectsContainer);
        var fits = probe.GetComponent<T>() != null;
        GameObject.DestroyImmediate(probe);
        if (!fits) ReportMissingComponent();
        return fits;
    }

    protected override void OnCopiesCleared() => components.Clear();

    private void ReportMissingComponent() =>
        Log.Error($"[Pool] Pool initialization failed. There's no attached component ({typeof(T).Name}) to prefab at pool: {name}.");
}
