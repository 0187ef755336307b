namespace Quorvane.Engine;

/// <summary>
/// Test helpers that drive the UI the way a player does: taps go through the scripted pointer,
/// the input sampling and the event system, so blocking overlays and disabled buttons behave as real.
/// </summary>
public static class UITestExtensions
{
    /// <summary>
    /// Finds an active object by name (depth first, scene order) or by a slash path whose first
    /// part names any active object and whose rest descends from it. Null when none matches.
    /// </summary>
    public static GameObject? FindUI(this HeadlessHost host, string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(host);
        var slash = nameOrPath.IndexOf('/');
        var first = slash < 0 ? nameOrPath : nameOrPath[..slash];
        var found = FindIn(SceneManager.ActiveScene.RootObjects, first, slash < 0 ? null : nameOrPath[(slash + 1)..])
            ?? FindIn(SceneManager.PersistentScene.RootObjects, first, slash < 0 ? null : nameOrPath[(slash + 1)..]);
        return found;
    }

    /// <summary>Taps the screen centre of the named element through the real input path (two frames).</summary>
    public static void PressUI(this HeadlessHost host, string nameOrPath)
    {
        var target = Require(host, nameOrPath);
        EventSystem.EnsureExists();
        host.Tap(target.Rect().ScreenRect.Center);
    }

    /// <summary>The visible text (tags removed) of the element's first active <see cref="Text"/>, itself included.</summary>
    public static string ReadText(this HeadlessHost host, string nameOrPath)
    {
        var text = Require(host, nameOrPath).GetComponentInChildren<Text>()
            ?? throw new InvalidOperationException($"'{nameOrPath}' shows no text.");
        return text.VisibleText;
    }

    private static GameObject Require(HeadlessHost host, string nameOrPath) =>
        host.FindUI(nameOrPath) ?? throw new InvalidOperationException($"No active UI element '{nameOrPath}'.");

    private static GameObject? FindIn(IReadOnlyList<GameObject> roots, string name, string? rest)
    {
        foreach (var root in roots)
        {
            var found = FindBelow(root.Transform, name, rest);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? FindBelow(Transform node, string name, string? rest)
    {
        if (!node.GameObject.ActiveInHierarchy) return null;
        if (node.GameObject.Name == name)
        {
            var target = rest == null ? node : node.Find(rest);
            if (target != null && target.GameObject.ActiveInHierarchy) return target.GameObject;
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            var found = FindBelow(node.GetChild(i), name, rest);
            if (found != null) return found;
        }
        return null;
    }
}
