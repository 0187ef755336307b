using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The live board of the level being played: the platforms, tiles and objects built from a
/// <see cref="LevelData"/>, their sparse grids by cell, the extent of the occupied cells and the
/// movement rule every tap runs through.
/// </summary>
public sealed partial class LevelRepresentation
{
    public const float HEX_RADIUS = 0.5f;
    public const float TILE_Y_POSITION = 0f;
    public const float PLATFORM_Y_POSITION = -0.25f;

    private const float SQRT_3 = 1.7320508f;
    private const string LOG_PREFIX = "[Level Representation]: ";

    private readonly ILevelBoardContext context;

    public float minYPosition = 2147483648f;
    public float maxYPosition = -2147483648f;
    public float minXPosition = 2147483648f;
    public float maxXPosition = -2147483648f;
    public TilesVisualsData? visualsData;

    public LevelRepresentation(LevelData level, ILevelBoardContext context)
    {
        this.context = context;
        LevelData = level;
        LevelTransform = new GameObject("[LEVEL]").Transform;
        visualsData = context.GetVisualsData();
    }

    public LevelData LevelData { get; }

    public Transform LevelTransform { get; }

    // Empty until SpawnLevel sizes them, so callers never meet a missing grid.
    public SpatialGrid<LevelTileBehavior> TilesGrid { get; private set; } = new(0, 0);

    public SpatialGrid<InteractableObjectBehavior> InteractablesGrid { get; private set; } = new(0, 0);

    public SpatialGrid<PlatformBehavior> PlatformsGrid { get; private set; } = new(0, 0);

    public List<PlatformBehavior> Platforms { get; private set; } = new();

    public List<LevelTileBehavior> Tiles { get; private set; } = new();

    public List<InteractableObjectBehavior> Interactables { get; private set; } = new();

    public Vector2Int Size => LevelData.size;

    public bool LevelCleared => Tiles.Count == 0;

    /// <summary>The box spanning the centres of the outermost occupied cells (not their edges).</summary>
    public BoardBounds LevelBounds => new(
        new Vector3((minXPosition + maxXPosition) / 2f, 0f, (minYPosition + maxYPosition) / 2f),
        new Vector3((maxXPosition - minXPosition) / 2f, 0f, (maxYPosition - minYPosition) / 2f));

    public BoardBounds GetBounds() => LevelBounds;

    /// <summary>Tile-height point of a cell in the level root's own space.</summary>
    public Vector3 GetPosition(Vector2Int position) => CellPoint(position.X, position.Y, HEX_RADIUS, TILE_Y_POSITION);

    /// <summary>Platform-height world point of a cell, through the level root's transform.</summary>
    public Vector3 IndexToWorld(int row, int col) => LevelTransform.TransformPoint(CellPoint(col, row, HEX_RADIUS, PLATFORM_Y_POSITION));

    /// <summary>Cell points at y = 0, row by row from the bottom, columns left to right.</summary>
    public static List<Vector3> GenerateFlatTopPositions(int width, int height, float r)
    {
        var points = new List<Vector3>(Math.Max(0, width * height));
        for (var w = 0; w < height; w++)
            for (var c = 0; c < width; c++)
                points.Add(CellPoint(c, w, r, 0f));
        return points;
    }

    public void SpawnLevel()
    {
        var width = Math.Max(0, LevelData.size.X);
        var height = Math.Max(0, LevelData.size.Y);
        TilesGrid = new SpatialGrid<LevelTileBehavior>(width, height);
        InteractablesGrid = new SpatialGrid<InteractableObjectBehavior>(width, height);
        PlatformsGrid = new SpatialGrid<PlatformBehavior>(width, height);
        Interactables = new List<InteractableObjectBehavior>();
        Tiles = new List<LevelTileBehavior>();
        Platforms = new List<PlatformBehavior>();

        var points = GenerateFlatTopPositions(width, height, HEX_RADIUS);
        var elements = LevelData.levelElements;
        for (var w = 0; w < height; w++)
        {
            for (var c = 0; c < width; c++)
            {
                var index = w * width + c;
                var world = LevelTransform.TransformPoint(points[index]);
                // Cells past the end of a short element array count as empty.
                if (elements == null || index >= elements.Length) continue;
                var element = elements[index];
                if (element == null || element.type == ElementType.Empty) continue;

                WidenBounds(world);
                var cell = new Vector2Int(c, w);
                SpawnPlatform(world with { Y = world.Y + PLATFORM_Y_POSITION }, cell);
                if (element.IsInteractableObject()) SpawnInteractableObject(world, cell, element.interactableObjectData);
                else if (element.IsTile()) SpawnTile(world, cell, element.direction, element.tileColor, element.tileEffects);
            }
        }
    }

    /// <summary>Forgets a tile destroyed by an object or a power-up.</summary>
    public void OnTileDestructed(LevelTileBehavior behavior)
    {
        var cell = behavior.MatrixPosition;
        // Only clear the slot when it still holds this tile: a travelling tile's old cell may be someone else's by now.
        if (ReferenceEquals(TilesGrid.Get(cell.X, cell.Y), behavior)) TilesGrid.Remove(cell.X, cell.Y);
        ForgetTile(behavior);
    }

    /// <summary>Takes a tile off the list of the board's tiles.</summary>
    public void ForgetTile(LevelTileBehavior tile)
    {
        // By reference, not List.Remove, whose first call makes the type's default comparer in the middle of play.
        for (var i = 0; i < Tiles.Count; i++)
        {
            if (!ReferenceEquals(Tiles[i], tile)) continue;
            Tiles.RemoveAt(i);
            return;
        }
    }

    /// <summary>Takes a platform off the board (the drill): its cell becomes a hole that tiles leave the board through.</summary>
    public void RemovePlatform(PlatformBehavior platform)
    {
        var cell = platform.Position;
        if (ReferenceEquals(PlatformsGrid.Get(cell.X, cell.Y), platform)) PlatformsGrid.Remove(cell.X, cell.Y);
        Platforms.Remove(platform);
    }

    private void WidenBounds(Vector3 world)
    {
        if (world.X < minXPosition) minXPosition = world.X;
        if (world.X > maxXPosition) maxXPosition = world.X;
        if (world.Z < minYPosition) minYPosition = world.Z;
        if (world.Z > maxYPosition) maxYPosition = world.Z;
    }

    private void SpawnPlatform(Vector3 point, Vector2Int cell)
    {
        var template = visualsData?.tilePlatformPrefab;
        if (template == null) return;
        var platform = Place<PlatformBehavior>(template, point, "platform");
        if (platform == null) return;
        platform.Init(cell);
        Platforms.Add(platform);
        PlatformsGrid.Set(cell.X, cell.Y, platform);
    }

    private void SpawnInteractableObject(Vector3 point, Vector2Int cell, InteractableObjectData? data)
    {
        if (data == null || data.type == InteractableObjectType.None) return;
        var template = context.GetInteractableObject(data.type)?.prefab;
        if (template == null) return;
        var behavior = Place<InteractableObjectBehavior>(template, point, data.type.ToString());
        if (behavior == null) return;
        behavior.Init(data, cell);
        Interactables.Add(behavior);
        InteractablesGrid.Set(cell.X, cell.Y, behavior);
    }

    private LevelTileBehavior? SpawnTile(Vector3 point, Vector2Int cell, Direction direction, TileColor tileColor, TileEffectData[]? tileEffects)
    {
        var template = visualsData?.tileGamePrefab;
        if (template == null) return null;
        var tile = Place<LevelTileBehavior>(template, point, "tile");
        if (tile == null) return null;
        tile.Init(cell, direction);
        tile.SetColor(context.GetTileColorData(tileColor));
        if (tileEffects != null)
        {
            foreach (var effectData in tileEffects)
            {
                if (effectData == null || effectData.type == TileEffectType.None) continue;
                // A kind without a record is logged by the lookup and left off the tile.
                var effectTemplate = context.GetEffectData(effectData.type)?.behavior;
                if (effectTemplate != null) TileEffectBehavior.ApplyEffect(effectTemplate, tile, effectData);
            }
        }
        Tiles.Add(tile);
        TilesGrid.Set(cell.X, cell.Y, tile);
        return tile;
    }

    private T? Place<T>(Func<Transform, GameObject> template, Vector3 point, string what) where T : class
    {
        var copy = template(LevelTransform);
        if (!ReferenceEquals(copy.Transform.Parent, LevelTransform)) copy.Transform.SetParent(LevelTransform, worldPositionStays: false);
        copy.Transform.Position = point;
        copy.Transform.LocalRotation = Quaternion.Identity;
        var component = copy.GetComponent<T>();
        if (component != null) return component;
        Log.Error($"{LOG_PREFIX}The {what} template has no {typeof(T).Name}.");
        GameObject.Destroy(copy);
        return null;
    }

    /// <summary>The centre of the cell at column <paramref name="col"/>, row <paramref name="row"/> for hexes of radius <paramref name="r"/>, at height <paramref name="y"/>.</summary>
    public static Vector3 CellPoint(int col, int row, float r, float y)
    {
        var rowOffset = DirectionHelper.IsOddColumn(col) ? 0.5f : 0f;
        return new Vector3(1.5f * r * col, y, SQRT_3 * r * (row + rowOffset));
    }
}
