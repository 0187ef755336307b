namespace Quorvane.Engine;

/// <summary>Places children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    /// <summary>Creates a top-to-bottom group.</summary>
    public VerticalLayoutGroup()
        : base(1)
    {
    }
}
