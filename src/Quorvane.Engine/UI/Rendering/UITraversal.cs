namespace Quorvane.Engine;

/// <summary>
/// Walks every visible canvas back to front: sort roots (root canvases and nested canvases with
/// override sorting) by sorting order, ties in scene order; inside a batch, parents before children
/// and siblings in order. Inactive and hidden objects are skipped with their subtrees.
/// The sort roots come from the live canvases and the objects above them, so a big board beside the UI
/// costs the walk nothing. Lists are reused, so a walk allocates nothing once warm.
/// </summary>
internal static class UITraversal
{
    private static readonly List<Canvas> sortRoots = new(16);
    private static readonly List<Graphic> graphics = new(4);
    private static readonly List<Transform> pathOfFirst = new(16);
    private static readonly List<Transform> pathOfSecond = new(16);

    public static void Walk(IUIVisitor visitor)
    {
        GatherSortRoots();
        SortStable();
        for (var i = 0; i < sortRoots.Count; i++)
        {
            var canvas = sortRoots[i];
            canvas.Refresh();
            WalkNode(canvas.Transform, InheritedState(canvas.Transform.Parent), visitor, canvas);
        }
    }

    private static void GatherSortRoots()
    {
        sortRoots.Clear();
        var live = Canvas.Live;
        for (var i = 0; i < live.Count; i++)
            if (IsSortRoot(live[i])) sortRoots.Add(live[i]);
    }

    /// <summary>
    /// Drawn and sorted on its own: in the active or the kept scene, nothing hidden and no switched-off canvas
    /// on it or above it (a closed page hides its nested canvases too), and either the outermost canvas or one
    /// that overrides sorting.
    /// </summary>
    private static bool IsSortRoot(Canvas canvas)
    {
        var gameObject = canvas.GameObject;
        if (SceneRank(gameObject) < 0 || !gameObject.ActiveInHierarchy || gameObject.IsHidden) return false;
        var nested = false;
        for (var node = canvas.Transform.Parent; node != null; node = node.Parent)
        {
            var above = node.GameObject;
            if (above.IsHidden) return false;
            var outer = above.GetComponent<Canvas>();
            if (outer == null) continue;
            if (!outer.Enabled) return false;
            nested = true;
        }
        return !nested || canvas.OverrideSorting;
    }

    /// <summary>The active scene's objects come before the kept ones; -1 for an object of neither, which is not drawn.</summary>
    private static int SceneRank(GameObject gameObject) =>
        ReferenceEquals(gameObject.Scene, SceneManager.ActiveScene) ? 0 : ReferenceEquals(gameObject.Scene, SceneManager.PersistentScene) ? 1 : -1;

    /// <summary>Whether <paramref name="first"/> comes after <paramref name="second"/> in a walk of the scenes, parents before children.</summary>
    private static bool IsAfterInScene(Transform first, Transform second)
    {
        var rank = SceneRank(first.GameObject) - SceneRank(second.GameObject);
        if (rank != 0) return rank > 0;
        FillPath(first, pathOfFirst);
        FillPath(second, pathOfSecond);
        var depth = Math.Min(pathOfFirst.Count, pathOfSecond.Count);
        for (var d = 0; d < depth; d++)
            if (!ReferenceEquals(pathOfFirst[d], pathOfSecond[d])) return pathOfFirst[d].SiblingIndex > pathOfSecond[d].SiblingIndex;
        return pathOfFirst.Count > pathOfSecond.Count;
    }

    /// <summary>The node's ancestors from its scene root down to the node itself.</summary>
    private static void FillPath(Transform node, List<Transform> path)
    {
        path.Clear();
        for (var t = node; t != null; t = t.Parent) path.Add(t);
        path.Reverse();
    }

    private static void SortStable()
    {
        // Insertion sort by order, then scene order: allocation-free for the handful of canvases a scene has.
        for (var i = 1; i < sortRoots.Count; i++)
        {
            var item = sortRoots[i];
            var j = i - 1;
            while (j >= 0 && SortsAfter(sortRoots[j], item))
            {
                sortRoots[j + 1] = sortRoots[j];
                j--;
            }
            sortRoots[j + 1] = item;
        }
    }

    private static bool SortsAfter(Canvas first, Canvas second) =>
        first.SortingOrder > second.SortingOrder
        || (first.SortingOrder == second.SortingOrder && IsAfterInScene(first.Transform, second.Transform));

    /// <summary>Groups and masks above a nested sort root still apply to it.</summary>
    private static UIDrawState InheritedState(Transform? node) =>
        node == null ? UIDrawState.Root : Apply(node.GameObject, InheritedState(node.Parent));

    private static UIDrawState Apply(GameObject gameObject, UIDrawState state)
    {
        var group = gameObject.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled) state = state.With(group);
        var mask = gameObject.GetComponent<RectMask>();
        if (mask != null && mask.Enabled && gameObject.Transform is RectTransform rect) state = state.ClippedTo(state.Apply(rect.ScreenRect));
        return state;
    }

    private static void WalkNode(Transform node, UIDrawState state, IUIVisitor visitor, Canvas batch)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy || gameObject.IsHidden) return;
        var canvas = gameObject.GetComponent<Canvas>();
        if (canvas != null && !ReferenceEquals(canvas, batch) && (canvas.OverrideSorting || !canvas.Enabled)) return;

        state = Apply(gameObject, state);
        var selectable = gameObject.GetComponent<Selectable>();
        if (selectable != null && selectable.IsActiveAndEnabled)
        {
            visitor.VisitSelectable(selectable, state);
            if (selectable.VisualScale != 1f && node is RectTransform rect)
                state = state.ScaledAbout(state.Apply(rect.ScreenRect).Center, selectable.VisualScale);
        }

        graphics.Clear();
        gameObject.GetComponents(graphics);
        for (var i = 0; i < graphics.Count; i++)
            if (graphics[i].IsActiveAndEnabled) visitor.VisitGraphic(graphics[i], state);

        for (var i = 0; i < node.ChildCount; i++) WalkNode(node.GetChild(i), state, visitor, batch);
    }
}
