namespace Quorvane.Engine;

/// <summary>Places children left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    /// <summary>Creates a left-to-right group.</summary>
    public HorizontalLayoutGroup()
        : base(0)
    {
    }
}
