using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The shared materials of the drawn board. Every platform, arrow and object shares these, so they
/// batch; code that tints one object (a platform flash) must take that renderer's own copy or a
/// property block, never change these.
/// Render orders draw the board front to back (arrow, outline, tile body, objects, platform), so
/// the depth test drops what a tile hides before it is shaded.
/// </summary>
public static class BoardMaterials
{
    /// <summary>A dark muted slate floor: darker than every tile colour, so each tile stands off it, also for colour-deficient vision.</summary>
    public static Material Platform { get; } = new("Platform", Color.FromHex("#2F3F4B")) { RenderOrder = 1 };

    /// <summary>The tile body before its colour is applied.</summary>
    public static Material TileBody { get; } = new("Tile Body", Color.FromHex("#E4E7EE")) { RenderOrder = -1 };

    public static Material Arrow { get; } = new("Arrow", Color.FromHex("#F7F9FC")) { RenderOrder = -3 };

    /// <summary>The dark rim that keeps the light arrow readable on yellow and light turquoise.</summary>
    public static Material ArrowOutline { get; } = new("Arrow Outline", Color.FromHex("#1B2230")) { RenderOrder = -2 };

    public static Material Stopper { get; } = new("Stopper", Color.FromHex("#C9CFD9"));

    public static Material StopperCap { get; } = new("Stopper Cap", Color.FromHex("#1B2230"));
}
