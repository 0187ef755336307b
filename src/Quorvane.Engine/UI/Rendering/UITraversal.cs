namespace Quorvane.Engine;

/// <summary>
/// Walks every visible canvas back to front: sort roots (root canvases and nested canvases with
/// override sorting) by sorting order, ties in scene order; inside a batch, parents before children
/// and siblings in order. Inactive and hidden objects are skipped with their subtrees.
/// Lists are reused, so a walk allocates nothing once warm.
/// </summary>
internal static class UITraversal
{
    private static readonly List<Canvas> sortRoots = new(16);
    private static readonly List<Graphic> graphics = new(4);

    public static void Walk(IUIVisitor visitor)
    {
        sortRoots.Clear();
        GatherRoots(SceneManager.ActiveScene.RootObjects);
        GatherRoots(SceneManager.PersistentScene.RootObjects);
        SortStable();
        for (var i = 0; i < sortRoots.Count; i++)
        {
            var canvas = sortRoots[i];
            canvas.Refresh();
            WalkNode(canvas.Transform, InheritedState(canvas.Transform.Parent), visitor, canvas);
        }
    }

    private static void GatherRoots(IReadOnlyList<GameObject> roots)
    {
        for (var i = 0; i < roots.Count; i++) GatherFrom(roots[i].Transform, insideCanvas: false);
    }

    private static void GatherFrom(Transform node, bool insideCanvas)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy || gameObject.IsHidden) return;
        var canvas = gameObject.GetComponent<Canvas>();
        if (canvas != null)
        {
            // A switched-off canvas hides its whole subtree, nested canvases included (a closed page).
            if (!canvas.Enabled) return;
            if (!insideCanvas || canvas.OverrideSorting) sortRoots.Add(canvas);
        }
        var inside = insideCanvas || canvas != null;
        for (var i = 0; i < node.ChildCount; i++) GatherFrom(node.GetChild(i), inside);
    }

    private static void SortStable()
    {
        // Insertion sort: stable and allocation-free for the handful of canvases a scene has.
        for (var i = 1; i < sortRoots.Count; i++)
        {
            var item = sortRoots[i];
            var j = i - 1;
            while (j >= 0 && sortRoots[j].SortingOrder > item.SortingOrder)
            {
                sortRoots[j + 1] = sortRoots[j];
                j--;
            }
            sortRoots[j + 1] = item;
        }
    }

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
