using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The shared materials of the drawn board. Every platform, arrow and object shares these, so they
/// batch; code that tints one object (a platform flash) must take that renderer's own copy or a
/// property block, never change these.
/// </summary>
public static class BoardMaterials
{
    /// <summary>A dark muted slate floor: darker than every tile colour, so each tile stands off it, also for colour-deficient vision.</summary>
    public static Material Platform { get; } = new("Platform", Color.FromHex("#2F3F4B"));

    /// <summary>The tile body before its colour is applied.</summary>
    public static Material TileBody { get; } = new("Tile Body", Color.FromHex("#E4E7EE"));

    public static Material Arrow { get; } = new("Arrow", Color.FromHex("#F7F9FC"));

    /// <summary>The dark rim that keeps the light arrow readable on yellow and light turquoise.</summary>
    public static Material ArrowOutline { get; } = new("Arrow Outline", Color.FromHex("#1B2230"));

    public static Material Wall { get; } = new("Wall", Color.FromHex("#5E6573"));

    public static Material Stopper { get; } = new("Stopper", Color.FromHex("#C9CFD9"));

    public static Material StopperCap { get; } = new("Stopper Cap", Color.FromHex("#1B2230"));
}
