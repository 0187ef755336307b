namespace Quorvane.Engine;

/// <summary>
/// Sizes a child of a layout group asks for. A negative value means "not set": min falls back to 0,
/// preferred to the child's content (text, nested group) or 0, flexible to 0.
/// </summary>
public sealed class LayoutElement : Component
{
    /// <summary>Width the child never shrinks below.</summary>
    public float MinWidth { get; set; } = -1f;

    /// <summary>Height the child never shrinks below.</summary>
    public float MinHeight { get; set; } = -1f;

    /// <summary>Width the child gets when there is room.</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>Height the child gets when there is room.</summary>
    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Share of spare width this child takes, relative to its siblings.</summary>
    public float FlexibleWidth { get; set; } = -1f;

    /// <summary>Share of spare height this child takes.</summary>
    public float FlexibleHeight { get; set; } = -1f;

    /// <summary>Leave this child where it is; the group skips it.</summary>
    public bool IgnoreLayout { get; set; }
}
