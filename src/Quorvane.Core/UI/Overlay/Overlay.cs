using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The full-screen cover every scene change plays before the next scene loads. The panel is found
/// again under each scene's <see cref="UIController"/> (or a transparent-black fade is made when the
/// scene has none) and released when that controller goes.
/// </summary>
public static class Overlay
{
    public const string TEMP_OVERLAY_NAME = "[TEMP OVERLAY]";

    private static IOverlayPanel? overlayPanel;

    /// <summary>The panel of the current scene, or null before the first <see cref="Init"/>.</summary>
    public static IOverlayPanel? OverlayPanel => overlayPanel;

    /// <summary>Binds the first child of the controller's object that carries a panel, or a temporary fade, and switches it off.</summary>
    public static void Init(UIController uiController)
    {
        overlayPanel = null;
        var parent = uiController.Transform;
        for (var i = 0; i < parent.ChildCount && overlayPanel == null; i++)
            overlayPanel = parent.GetChild(i).GameObject.GetComponent<IOverlayPanel>();
        overlayPanel ??= CreateTemporaryPanel(parent);
        overlayPanel.Init();
        overlayPanel.SetState(false);
        overlayPanel.SetLoadingState(false);
    }

    /// <summary>Covers the screen; <paramref name="onCompleted"/> runs once it is covered (callers load the next scene there).</summary>
    public static void Show(float duration, SimpleCallback? onCompleted, bool showLoadingAnimation = false)
    {
        if (overlayPanel == null)
        {
            // Without a cover the scene change must still happen.
            Log.Warning("[Overlay]: No overlay panel: the scene has no UI controller yet. Going on uncovered.");
            onCompleted?.Invoke();
            return;
        }
        overlayPanel.SetState(true);
        overlayPanel.Show(duration, onCompleted);
        if (showLoadingAnimation) overlayPanel.SetLoadingState(true);
    }

    /// <summary>Uncovers the screen, switches the cover off, then runs <paramref name="onCompleted"/>.</summary>
    public static void Hide(float duration, SimpleCallback? onCompleted = null)
    {
        var panel = overlayPanel;
        if (panel == null)
        {
            onCompleted?.Invoke();
            return;
        }
        panel.Hide(duration, () =>
        {
            panel.SetState(false);
            panel.SetLoadingState(false);
            onCompleted?.Invoke();
        });
    }

    /// <summary>Called when the scene's controller is destroyed.</summary>
    public static void Clear()
    {
        if (overlayPanel == null) return;
        overlayPanel.Clear();
        overlayPanel = null;
    }

    public static void UnloadStatic() => overlayPanel = null;

    private static DummyOverlayPanel CreateTemporaryPanel(Transform parent)
    {
        var cover = UI.CreateObject(TEMP_OVERLAY_NAME, parent);
        cover.Layer = Layers.NameToLayer("UI");
        cover.Rect().Stretch();
        var canvas = cover.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = UISortingOrders.TEMP_OVERLAY;
        cover.AddComponent<GraphicRaycaster>();
        return new DummyOverlayPanel(canvas);
    }
}
