using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The shared materials of the drawn board. Every platform, arrow and object shares these, so they
/// batch; code that tints one object (a platform flash) must take that renderer's own copy or a
/// property block, never change these.
/// </summary>
public static class BoardMaterials
{
    /// <summary>A muted slate floor that sits between the darkest and the lightest tile colours.</summary>
    public static Material Platform { get; } = new("Platform", Color.FromHex("#9AA3B4"));

    /// <summary>The tile body before its colour is applied.</summary>
    public static Material TileBody { get; } = new("Tile Body", Color.FromHex("#E4E7EE"));

    public static Material Arrow { get; } = new("Arrow", Color.FromHex("#F7F9FC"));

    /// <summary>The dark rim that keeps the light arrow readable on yellow and light turquoise.</summary>
    public static Material ArrowOutline { get; } = new("Arrow Outline", Color.FromHex("#1B2230"));

    public static Material Wall { get; } = new("Wall", Color.FromHex("#5E6573"));

    public static Material Stopper { get; } = new("Stopper", Color.FromHex("#2F3542"));

    public static Material StopperCap { get; } = new("Stopper Cap", Color.FromHex("#E9ECF2"));
}
