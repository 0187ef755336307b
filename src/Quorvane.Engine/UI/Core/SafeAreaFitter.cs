namespace Quorvane.Engine;

/// <summary>
/// Keeps its rectangle inside the device's safe area (<see cref="Screen.SafeArea"/>) by setting its
/// anchors to the safe area's fraction of the screen and clearing its offsets. Put it on a direct
/// child of a root canvas. It rechecks every frame but changes the rectangle only when the safe
/// area or screen size changed.
/// </summary>
public sealed class SafeAreaFitter : Component
{
    private Rect lastSafeArea;
    private int lastWidth;
    private int lastHeight;

    /// <summary>Fit horizontally (default true).</summary>
    public bool ConformX { get; set; } = true;

    /// <summary>Fit vertically (default true).</summary>
    public bool ConformY { get; set; } = true;

    protected override void OnEnable() => Refresh(force: true);

    protected internal override void LateUpdate() => Refresh(force: false);

    /// <summary>Applies the safe area when it or the screen changed, or always with <paramref name="force"/>.</summary>
    public void Refresh(bool force)
    {
        var safe = Screen.SafeArea;
        if (!force && safe == lastSafeArea && Screen.Width == lastWidth && Screen.Height == lastHeight) return;
        lastSafeArea = safe;
        lastWidth = Screen.Width;
        lastHeight = Screen.Height;
        Apply(safe);
    }

    private void Apply(Rect safe)
    {
        float w = Screen.Width, h = Screen.Height;
        // The safe area has a top-left origin; anchors count from the bottom.
        var minX = ConformX ? safe.X / w : 0f;
        var maxX = ConformX ? safe.XMax / w : 1f;
        var minY = ConformY ? (h - safe.YMax) / h : 0f;
        var maxY = ConformY ? (h - safe.Y) / h : 1f;
        if (minX < 0f || minY < 0f || maxX > 1f || maxY > 1f || minX >= maxX || minY >= maxY)
        {
            Log.Warning($"[UI]: safe area {safe} lies outside the {Screen.Width}x{Screen.Height} screen; ignored.");
            return;
        }
        var rect = GameObject.Rect();
        rect.AnchorMin = new(minX, minY);
        rect.AnchorMax = new(maxX, maxY);
        rect.SetBoth(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
    }
}
