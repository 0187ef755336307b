/*
 * Builds the demo board as a hierarchy: a platform per cell under the board, on some of them a
 * tile, and on each tile an arrow. Build walks the grid and AddPart makes each object, sharing the
 * meshes and materials held in the fields. One seeded random sequence decides tiles, colours and
 * directions, so the order of the draws shapes the layout.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>Lays out the demo board's platforms and its tiles with arrows under a parent transform.</summary>
internal sealed class DemoBoardBuilder
{
    public const float PLATFORM_HEIGHT = 0.3f;
    public const float TILE_HEIGHT = 0.16f;
    private const int SEED = 7;
    /// <summary>
    /// Over 9 x 11 = 99 cells this gives about 30 tiles.
    /// </summary>
    private const float TILE_CHANCE = 0.3f;

    private readonly Mesh platformMesh = MeshFactory.HexPrism(radius: 0.47f, height: PLATFORM_HEIGHT, bevelRadius: 0.07f, bevelSegments: 1);
    private readonly Mesh tileMesh = MeshFactory.HexPrism(radius: 0.4f, height: TILE_HEIGHT, bevelRadius: 0.06f, bevelSegments: 2);
    private readonly Mesh arrowMesh = MeshFactory.Arrow(length: 0.46f, headWidth: 0.36f, shaftWidth: 0.13f, headLength: 0.2f, thickness: 0.04f);
    private readonly Material platformMaterial = new("Platform", DemoPalette.Platform);
    private readonly Material tileMaterial = new("Tile", Color.White);
    private readonly Material arrowMaterial = new("Arrow", DemoPalette.Arrow) { Emission = DemoPalette.ArrowGlow };
    /// <summary>
    /// A second Build on the same instance continues the sequence and lays out different tiles.
    /// </summary>
    private readonly Random random = new(SEED);

    public void Build(Transform board)
    {
        for (var column = 0; column < DemoScene.COLUMNS; column++)
            for (var row = 0; row < DemoScene.ROWS; row++)
            {
                var cell = AddPart($"Cell {column},{row}", board, DemoScene.CellToWorld(column, row), platformMesh, platformMaterial);
                MakePickable(cell, column, row);
                if (random.NextSingle() < TILE_CHANCE) AddTile(cell.Transform);
            }
    }

    /// <summary>
    /// The collider and DemoCell share one object, so DemoCellPicker gets from a hit to its
    /// coordinates.
    /// </summary>
    private static void MakePickable(GameObject platform, int column, int row)
    {
        var cell = platform.AddComponent<DemoCell>();
        cell.X = column;
        cell.Y = row;
        var collider = platform.AddComponent<CylinderCollider>();
        collider.Radius = 0.45f;
        collider.Height = PLATFORM_HEIGHT;
    }

    private void AddTile(Transform cell)
    {
        // Half of each height: 0.15 + 0.08 = 0.23 between the two centres.
        var tileY = (PLATFORM_HEIGHT + TILE_HEIGHT) * 0.5f;
        var tile = AddPart("Tile", cell, new Vector3(0f, tileY, 0f), tileMesh, tileMaterial);
        // Coloured through the renderer's property block because all tiles share tileMaterial.
        tile.GetComponent<MeshRenderer>()!.GetOrCreatePropertyBlock().Color = DemoPalette.Tiles[random.Next(DemoPalette.Tiles.Length)];
        // Flat-top hexes have neighbours every 60° starting at 30° from +X; the arrow points along its +Z.
        var direction = random.Next(6);
        var arrow = AddPart("Arrow", tile.Transform, new Vector3(0f, TILE_HEIGHT * 0.5f + 0.02f, 0f), arrowMesh, arrowMaterial);
        // Direction 0 gives a yaw of 60°, 1 gives 0° and 5 gives -240°.
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 60f - 60f * direction, 0f);
    }

    /// <summary>
    /// The position is set after the parent, so it counts from the parent's origin.
    /// </summary>
    private static GameObject AddPart(string name, Transform parent, Vector3 localPosition, Mesh mesh, Material material)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent);
        part.Transform.LocalPosition = localPosition;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return part;
    }
}
