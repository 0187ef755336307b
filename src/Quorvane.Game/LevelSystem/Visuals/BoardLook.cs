namespace Quorvane;

/// <summary>
/// Sizes of the drawn board, in world units against the grid (cells 0.75 apart across and 0.866 up,
/// corner radius 0.5, so radius-0.5 hexes would touch). Platforms are a little smaller so the gaps
/// between cells show; tile bodies are smaller again and float just above their platform.
/// </summary>
public static class BoardLook
{
    /// <summary>
    /// Steps in every hex's rounded top edge. One step is a chamfer that reads as the rounded edge at
    /// board scale; more steps add sliver triangles that a software renderer shades block by block,
    /// about a fifth of the full board's frame time there.
    /// </summary>
    public const int BEVEL_STEPS = 1;

    /// <summary>
    /// Below this width of a cell on screen (corner to corner, in pixels, at the board's nearest row) the
    /// board's pieces drop their rounded edges, the arrows their sides and the bodies their bottoms
    /// (<see cref="BoardDetailMeshes"/>). The widest thing dropped is the tile's rounded edge, 0.06 of a
    /// cell: under two pixels here. The smallest cells of a shipped level at 540 × 960 are 55 pixels
    /// wide; a board at the loader's size cap has 29 there.
    /// </summary>
    public const float LOW_DETAIL_CELL_PIXELS = 32f;

    /// <summary>Sides of the stopper's round pad and stud; their centre fans are slivers too.</summary>
    public const int STOPPER_SEGMENTS = 20;

    public const float PLATFORM_RADIUS = 0.47f;
    public const float PLATFORM_HEIGHT = 0.2f;
    public const float PLATFORM_BEVEL = 0.03f;

    public const float TILE_RADIUS = 0.42f;
    public const float TILE_HEIGHT = 0.26f;
    public const float TILE_BEVEL = 0.06f;

    /// <summary>Space between a platform's top and the bottom of the tile resting on it.</summary>
    public const float TILE_LIFT = 0.02f;

    public const float ARROW_LENGTH = 0.46f;
    public const float ARROW_HEAD_WIDTH = 0.34f;
    public const float ARROW_SHAFT_WIDTH = 0.13f;
    public const float ARROW_HEAD_LENGTH = 0.2f;
    public const float ARROW_THICKNESS = 0.03f;

    // The outline is the arrow grown by about 0.03 on every side (more at the sharp tip), laid just under it.
    public const float OUTLINE_LENGTH = 0.55f;
    public const float OUTLINE_HEAD_WIDTH = 0.42f;
    public const float OUTLINE_SHAFT_WIDTH = 0.19f;
    public const float OUTLINE_HEAD_LENGTH = 0.275f;
    public const float OUTLINE_THICKNESS = 0.02f;

    // A tile comes to rest on a stopper, so the stopper is a flat marker that fits under a resting
    // tile's lift; its round rim shows past the tile's flat sides.
    public const float STOPPER_RADIUS = 0.4f;
    public const float STOPPER_HEIGHT = 0.012f;
    public const float STOPPER_CAP_RADIUS = 0.14f;
    public const float STOPPER_CAP_HEIGHT = 0.018f;

    /// <summary>World height of a platform's top: the platform object stands at the board's platform height.</summary>
    public const float PLATFORM_TOP = LevelRepresentation.PLATFORM_Y_POSITION + PLATFORM_HEIGHT / 2f;

    /// <summary>Height of the tile model's pivot (the body's bottom) above the tile object, which stands at tile height.</summary>
    public const float TILE_PIVOT_Y = PLATFORM_TOP + TILE_LIFT - LevelRepresentation.TILE_Y_POSITION;
}
