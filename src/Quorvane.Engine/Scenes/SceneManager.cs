namespace Quorvane.Engine;

/// <summary>
/// The build list of scenes and the loaded one. A load replaces every object of the active
/// scene; objects kept with <see cref="GameObject.DontDestroyOnLoad"/> live in <see cref="PersistentScene"/>.
/// A load requested during a frame happens at the end of that frame.
/// </summary>
public static class SceneManager
{
    private static readonly List<SceneDefinition> build = new();
    private static readonly List<SceneLoadOperation> backgroundLoads = new();
    private static SceneDefinition? pendingLoad;
    private static int pendingIndex;

    public static Scene ActiveScene { get; private set; } = new("Untitled", -1);

    public static Scene PersistentScene { get; private set; } = new("Kept", -1);

    public static int SceneCountInBuild => build.Count;

    /// <summary>Raised after a scene has been built and made active.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>Adds a scene to the build; its index is its position in the list.</summary>
    public static int Register(SceneDefinition definition)
    {
        if (build.Exists(s => s.Name == definition.Name))
            throw new InvalidOperationException($"A scene named '{definition.Name}' is already in the build.");
        build.Add(definition);
        return build.Count - 1;
    }

    public static bool ExistsInBuild(string name) => build.Exists(s => s.Name == name);

    public static string? NameOfBuildIndex(int index) => index >= 0 && index < build.Count ? build[index].Name : null;

    public static void LoadScene(string name) => LoadScene(IndexOf(name));

    public static void LoadScene(int buildIndex)
    {
        var definition = Definition(buildIndex);
        if (World.InFrame)
        {
            pendingLoad = definition;
            pendingIndex = buildIndex;
        }
        else
        {
            Activate(definition, buildIndex);
        }
    }

    public static SceneLoadOperation LoadSceneAsync(string name) => LoadSceneAsync(IndexOf(name));

    public static SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        var operation = new SceneLoadOperation(Definition(buildIndex), buildIndex);
        backgroundLoads.Add(operation);
        return operation;
    }

    /// <summary>Advances background loads; called once per frame by the host.</summary>
    internal static void TickBackgroundLoads()
    {
        for (var i = 0; i < backgroundLoads.Count; i++)
        {
            var operation = backgroundLoads[i];
            if (operation.Progress < SceneLoadOperation.READY_PROGRESS)
                operation.Progress = Math.Min(SceneLoadOperation.READY_PROGRESS, operation.Progress + SceneLoadOperation.PROGRESS_PER_FRAME);
        }
    }

    /// <summary>Builds the scene waiting for the end of this frame, if any.</summary>
    internal static void ApplyPendingLoads()
    {
        if (pendingLoad != null)
        {
            var definition = pendingLoad;
            pendingLoad = null;
            Activate(definition, pendingIndex);
        }
        for (var i = 0; i < backgroundLoads.Count; i++)
        {
            var operation = backgroundLoads[i];
            if (operation.Progress < SceneLoadOperation.READY_PROGRESS || !operation.AllowSceneActivation) continue;
            backgroundLoads.RemoveAt(i);
            Activate(operation.Definition, operation.BuildIndex);
            operation.Progress = 1f;
            operation.IsDone = true;
            operation.RaiseCompleted();
            break;
        }
    }

    internal static void Reset()
    {
        build.Clear();
        backgroundLoads.Clear();
        pendingLoad = null;
        ActiveScene = new Scene("Untitled", -1);
        PersistentScene = new Scene("Kept", -1);
        SceneLoaded = null;
    }

    /// <summary>Every object of the active and kept scenes, depth first, hidden ones included.</summary>
    public static IEnumerable<GameObject> AllObjects()
    {
        foreach (var scene in new[] { PersistentScene, ActiveScene })
            foreach (var root in scene.RootObjects.ToArray())
                foreach (var gameObject in Walk(root))
                    yield return gameObject;
    }

    /// <summary>Finds components of a type in the loaded scenes (for tests and scene wiring, not per frame).</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var gameObject in AllObjects())
            if (includeInactive || gameObject.ActiveInHierarchy)
                gameObject.GetComponents(results);
        return results;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    /// <summary>Finds an object by name, or by a slash-separated path from a root.</summary>
    public static GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var slash = nameOrPath.IndexOf('/');
            var rootName = nameOrPath[..slash];
            foreach (var scene in new[] { ActiveScene, PersistentScene })
                foreach (var root in scene.RootObjects)
                    if (root.Name == rootName && root.Transform.Find(nameOrPath[(slash + 1)..]) is { } hit)
                        return hit.GameObject;
            return null;
        }
        return AllObjects().FirstOrDefault(o => o.Name == nameOrPath && !o.IsDestroyed);
    }

    private static IEnumerable<GameObject> Walk(GameObject gameObject)
    {
        yield return gameObject;
        foreach (var child in gameObject.Transform.ChildList.ToArray())
            foreach (var descendant in Walk(child.GameObject))
                yield return descendant;
    }

    private static void Activate(SceneDefinition definition, int buildIndex)
    {
        ActiveScene.DestroyAll();
        Routines.StopOrphans();
        ActiveScene = new Scene(definition.Name, buildIndex);
        Time.MarkSceneLoaded();
        // A broken builder or listener leaves a partial scene, but the frame and the load operation go on.
        try
        {
            definition.Build(ActiveScene);
            SceneLoaded?.Invoke(ActiveScene);
        }
        catch (Exception exception)
        {
            Log.Error($"Scene '{definition.Name}' failed to load: {exception}");
        }
    }

    private static int IndexOf(string name)
    {
        var index = build.FindIndex(s => s.Name == name);
        if (index < 0) throw new ArgumentException($"No scene named '{name}' is in the build.", nameof(name));
        return index;
    }

    private static SceneDefinition Definition(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= build.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"The build has {build.Count} scenes.");
        return build[buildIndex];
    }
}
