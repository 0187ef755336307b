using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A surface UI is drawn on, in screen space. Root canvases draw in ascending
/// <see cref="SortingOrder"/> (ties keep scene order); a nested canvas draws with its parent unless
/// <see cref="OverrideSorting"/> is on, in which case it sorts among the root canvases by its own order.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 lastScreen;
    private float lastScale;

    /// <summary>The live canvases, so the UI walk finds them without searching the whole scene.</summary>
    internal static LiveList<Canvas> Live { get; } = new();

    /// <summary>Draw order among canvases; higher draws later (on top) and is hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>For a nested canvas: sort by its own <see cref="SortingOrder"/> instead of drawing with its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Pixels per canvas unit, set by a <see cref="CanvasScaler"/> on the same object (1 without one).</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The canvas object's rectangle (the whole screen for a root canvas).</summary>
    public RectTransform RectTransform => GameObject.Rect();

    /// <summary>Updates the scale factor from the scaler and marks the layout stale if the screen or scale changed.</summary>
    public void Refresh()
    {
        var scaler = GameObject.GetComponent<CanvasScaler>();
        if (scaler != null && scaler.Enabled) ScaleFactor = scaler.ComputeScaleFactor(Screen.Size);
        var screen = Screen.Size;
        if (screen == lastScreen && ScaleFactor == lastScale) return;
        lastScreen = screen;
        lastScale = ScaleFactor;
        if (Transform is RectTransform rect) rect.Invalidate();
    }

    protected override void OnEnable()
    {
        Live.Add(this);
        Refresh();
    }

    protected override void OnDisable() => Live.Remove(this);
}
