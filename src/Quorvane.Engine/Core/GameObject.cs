namespace Quorvane.Engine;

/// <summary>
/// A node of a scene: a name, a layer, an active flag, a transform and components.
/// New objects are roots of the active scene. Destroying takes effect at the end of the frame.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new(4);
    private bool activeSelf = true;
    private bool activeInHierarchy;

    public GameObject(string name = "GameObject")
        : this(name, new Transform())
    {
    }

    /// <summary>Creates an object with a transform of a special kind (UI rectangles).</summary>
    public GameObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        transform.GameObject = this;
        activeInHierarchy = true;
        Scene = null;
        MoveToScene(SceneManager.ActiveScene, asRoot: true);
    }

    public string Name { get; set; }

    /// <summary>Layer index 0–31 used by picking masks; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    /// <summary>Hidden objects are not drawn and not listed by scene searches (service hosts).</summary>
    public bool IsHidden { get; set; }

    public Transform Transform { get; }

    public Scene? Scene { get; private set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    /// <summary>True while the object exists and has not been destroyed.</summary>
    public static bool IsAlive(GameObject? gameObject) => gameObject != null && !gameObject.IsDestroyed;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Raised when a child is added, removed or reordered below this object (layout groups listen).</summary>
    public event Action? HierarchyChanged;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{Name}'.");
        component.GameObject = this;
        components.Add(component);
        if (activeInHierarchy)
        {
            component.InvokeAwake();
            RefreshComponentActivation(component);
            if (!component.IsLive) Routines.StopAllOf(component);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed) results.Add(match);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshHierarchyActivation();
    }

    /// <summary>Destroys the object and its children at the end of the frame (at once outside a frame).</summary>
    public static void Destroy(GameObject? gameObject)
    {
        if (gameObject == null || gameObject.IsDestroyed) return;
        if (World.InFrame)
        {
            gameObject.pendingDestroy = true;
            World.QueueDestroy(gameObject);
        }
        else
        {
            gameObject.DestroyNow();
        }
    }

    /// <summary>Removes one component; the object stays.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        var owner = component.GameObject;
        component.IsDestroyed = true;
        owner.DeactivateComponent(component);
        if (component.IsAwake) component.InvokeDestroy();
        if (!owner.isDestroying) owner.components.Remove(component);
    }

    public static void DestroyImmediate(GameObject? gameObject)
    {
        if (gameObject != null && !gameObject.IsDestroyed) gameObject.DestroyNow();
    }

    /// <summary>Keeps the object (it must be a root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject gameObject)
    {
        if (gameObject.Transform.Parent != null) gameObject.Transform.SetParent(null);
        gameObject.MoveToScene(SceneManager.PersistentScene, asRoot: true);
    }

    /// <summary>True once destruction has been requested for this frame.</summary>
    public bool IsPendingDestroy => pendingDestroy || IsDestroyed;

    private bool pendingDestroy;
    private bool isDestroying;

    public override string ToString() => Name;

    internal void DestroyNow()
    {
        if (IsDestroyed || isDestroying) return;
        isDestroying = true;
        // Child callbacks may destroy siblings or add children here; keep going until none is left.
        var children = Transform.ChildList;
        while (children.Count > 0)
        {
            var last = children[^1];
            last.GameObject.DestroyNow();
            if (children.Count > 0 && ReferenceEquals(children[^1], last)) children.RemoveAt(children.Count - 1);
        }
        var wasActive = activeInHierarchy;
        activeInHierarchy = false;
        // By index: OnDisable/OnDestroy may destroy sibling components, which then stay listed until the end.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            if (wasActive) DeactivateComponent(component);
            component.IsDestroyed = true;
            if (component.IsAwake)
            {
                try { component.InvokeDestroy(); }
                catch (Exception exception) { Log.Error($"{component.GetType().Name}.OnDestroy on '{Name}': {exception}"); }
            }
        }
        IsDestroyed = true;
        var parent = Transform.Parent;
        if (parent != null)
        {
            Transform.DetachFromParentForDestroy();
            parent.GameObject.HierarchyChanged?.Invoke();
        }
        else
        {
            Scene?.RemoveRoot(this);
        }
        Scene = null;
    }

    internal void MoveToScene(Scene? scene, bool asRoot)
    {
        if (asRoot)
        {
            if (Scene != null && !ReferenceEquals(Scene, scene)) Scene.RemoveRoot(this);
            if (scene != null && !scene.ContainsRoot(this)) scene.AddRoot(this);
        }
        SetSceneRecursive(scene);
    }

    internal void OnParentChanged()
    {
        Transform.Parent?.GameObject.HierarchyChanged?.Invoke();
        RefreshHierarchyActivation();
    }

    internal void OnHierarchyOrderChanged() => Transform.Parent?.GameObject.HierarchyChanged?.Invoke();

    internal void RaiseHierarchyChanged() => HierarchyChanged?.Invoke();

    internal void RefreshComponentActivation(Component component)
    {
        var shouldLive = activeInHierarchy && component.Enabled && !component.IsDestroyed;
        if (shouldLive == component.IsLive) return;
        if (shouldLive)
        {
            if (!component.IsAwake) component.InvokeAwake();
            if (component.IsDestroyed || !activeInHierarchy || !component.Enabled)
            {
                // Awake turned it off again: routines it started there must not outlive that.
                Routines.StopAllOf(component);
                return;
            }
            component.IsLive = true;
            World.Register(component);
            component.InvokeEnable();
        }
        else
        {
            DeactivateComponent(component);
        }
    }

    private void DeactivateComponent(Component component)
    {
        if (!component.IsLive) return;
        component.IsLive = false;
        World.Unregister(component);
        try { component.InvokeDisable(); }
        catch (Exception exception) { Log.Error($"{component.GetType().Name}.OnDisable on '{Name}': {exception}"); }
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.ChildList) child.GameObject.SetSceneRecursive(scene);
    }

    private void RefreshHierarchyActivation()
    {
        if (IsDestroyed) return;
        var parent = Transform.Parent;
        var now = activeSelf && (parent == null || parent.GameObject.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        // Copy-free iteration: callbacks may add components or remove them (a duplicate
        // destroying itself in Awake), so walk by index and revisit a slot that shifted.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            RefreshComponentActivation(component);
            if (i < components.Count && !ReferenceEquals(components[i], component)) i--;
        }
        for (var i = 0; i < Transform.ChildList.Count; i++) Transform.ChildList[i].GameObject.RefreshHierarchyActivation();
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.ChildList) child.GameObject.CollectInChildren(results, includeInactive);
    }
}
