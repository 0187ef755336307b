using Quorvane.Engine;
using static Quorvane.BoardLook;

namespace Quorvane;

/// <summary>
/// The board's meshes that have a cheaper form for small cells, each beside it: a body without its
/// rounded edge or bottom, an arrow without its sides. What the cheap form leaves out is at most
/// <see cref="TILE_BEVEL"/> of a cell wide.
/// </summary>
public static class BoardDetailMeshes
{
    public static Mesh Platform => MeshFactory.HexPrism(PLATFORM_RADIUS, PLATFORM_HEIGHT, PLATFORM_BEVEL, BEVEL_STEPS);

    public static Mesh TileBody => MeshFactory.HexPrism(TILE_RADIUS, TILE_HEIGHT, TILE_BEVEL, BEVEL_STEPS);

    public static Mesh Arrow => MeshFactory.Arrow(ARROW_LENGTH, ARROW_HEAD_WIDTH, ARROW_SHAFT_WIDTH, ARROW_HEAD_LENGTH, ARROW_THICKNESS);

    public static Mesh ArrowOutline => MeshFactory.Arrow(OUTLINE_LENGTH, OUTLINE_HEAD_WIDTH, OUTLINE_SHAFT_WIDTH, OUTLINE_HEAD_LENGTH, OUTLINE_THICKNESS);

    /// <summary>Each full mesh with its cheap form.</summary>
    public static (Mesh Full, Mesh Low)[] Pairs() =>
    [
        (Platform, MeshFactory.HexPrismFromAbove(PLATFORM_RADIUS, PLATFORM_HEIGHT)),
        (TileBody, MeshFactory.HexPrismFromAbove(TILE_RADIUS, TILE_HEIGHT)),
        (Arrow, MeshFactory.ArrowFromAbove(ARROW_LENGTH, ARROW_HEAD_WIDTH, ARROW_SHAFT_WIDTH, ARROW_HEAD_LENGTH, ARROW_THICKNESS)),
        (ArrowOutline, MeshFactory.ArrowFromAbove(OUTLINE_LENGTH, OUTLINE_HEAD_WIDTH, OUTLINE_SHAFT_WIDTH, OUTLINE_HEAD_LENGTH, OUTLINE_THICKNESS)),
    ];
}
