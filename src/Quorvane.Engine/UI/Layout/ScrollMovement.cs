namespace Quorvane.Engine;

/// <summary>What a scroll view does when content is pulled past its edges.</summary>
public enum ScrollMovement
{
    /// <summary>Content moves freely.</summary>
    Unrestricted,

    /// <summary>Content stretches past the edge with resistance and springs back on release.</summary>
    Elastic,

    /// <summary>Content stops at the edges.</summary>
    Clamped,
}
