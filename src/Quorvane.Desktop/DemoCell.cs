using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>Marks a board platform with its cell coordinates, so a tap on its collider can say which cell it was.</summary>
public sealed class DemoCell : Component
{
    /// <summary>Column of the cell.</summary>
    public int X { get; set; }

    /// <summary>Row of the cell.</summary>
    public int Y { get; set; }
}
