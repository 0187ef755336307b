namespace Quorvane.Engine;

/// <summary>
/// Alpha and input switches for a whole subtree. Values multiply down the hierarchy: a child group
/// can lower alpha or turn input off, never turn it back on (unless it ignores parent groups).
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Opacity multiplier for everything below, 0..1.</summary>
    public float Alpha { get => alpha; set => alpha = MathX.Clamp01(value); }

    /// <summary>When false, buttons below stay visible and still block the pointer but do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, nothing below can be hit: the pointer passes through to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Start fresh instead of combining with groups above.</summary>
    public bool IgnoreParentGroups { get; set; }
}
