namespace Quorvane.Engine;

/// <summary>A loaded scene: its name, build index and root objects in order.</summary>
public sealed class Scene
{
    // Room for what a scene makes and detaches in play (a key flying off, a burst left behind) without growing mid-frame.
    private readonly List<GameObject> roots = new(64);

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in the build list; −1 for the scene of kept objects.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> RootObjects => roots;

    public override string ToString() => Name;

    internal bool ContainsRoot(GameObject gameObject) => roots.Contains(gameObject);

    internal void AddRoot(GameObject gameObject) => roots.Add(gameObject);

    internal void RemoveRoot(GameObject gameObject) => roots.Remove(gameObject);

    internal int RootIndexOf(GameObject gameObject) => roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        if (!roots.Remove(gameObject)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), gameObject);
    }

    internal void DestroyAll()
    {
        // Destroy callbacks may create objects here; they belong to this scene and go with it.
        while (roots.Count > 0)
        {
            var last = roots[^1];
            last.DestroyNow();
            if (roots.Count > 0 && ReferenceEquals(roots[^1], last)) roots.RemoveAt(roots.Count - 1);
        }
        IsLoaded = false;
    }
}
