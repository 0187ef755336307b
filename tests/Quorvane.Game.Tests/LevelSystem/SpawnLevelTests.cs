/*
 * Spawns small boards from level data and checks where tiles, platforms, objects and effects end
 * up, both in the grids and in the world. Boards written as text list the top row first, whereas
 * row 0 of the grid is the bottom one. Columns lie 0.75 apart and rows about 0.866 apart, with odd
 * columns raised by half a row. Data the database has no record for is expected to be logged as an
 * error and left out, while the rest of the level still spawns.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class SpawnLevelTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Element_index_maps_to_its_cell_and_world_point()
    {
        // Elements run row by row from the bottom: in a board 3 wide, index 4 is column 4 % 3 = 1
        // and row 4 / 3 = 1.
        var elements = new LevelElementData?[6];
        elements[4] = new LevelElementData { type = ElementType.Tile, direction = Direction.DownLeft, tileColor = TileColor.Pink };
        var board = BoardFixture.Spawn(new LevelData { size = new Vector2Int(3, 2), levelElements = elements });

        var tile = Assert.Single(board.Tiles);
        Assert.Same(tile, board.TilesGrid.Get(1, 1));
        Assert.Equal((new Vector2Int(1, 1), Direction.DownLeft, TileColor.Pink), (tile.MatrixPosition, tile.Direction, tile.ColorData!.Type));
        // Column 1 gives x = 0.75; row 1 plus the odd column's half row gives z = 0.8660 + 0.4330
        // = 1.2990. The platform shares the point but sits 0.25 lower.
        AssertNear(new Vector3(0.75f, 0f, 1.2990381f), tile.Transform.Position);
        var platform = Assert.Single(board.Platforms);
        Assert.Same(platform, board.PlatformsGrid.Get(1, 1));
        AssertNear(new Vector3(0.75f, -0.25f, 1.2990381f), platform.Transform.Position);
        Assert.Same(board.LevelTransform, tile.Transform.Parent);
        Assert.Equal("[LEVEL]", board.LevelTransform.GameObject.Name);
    }

    [Fact]
    public void Cell_points_shift_odd_columns_half_a_row_up()
    {
        var board = BoardFixture.Spawn("w");

        AssertNear(new Vector3(0.75f, 0f, 0.4330127f), board.GetPosition(new Vector2Int(1, 0)));
        AssertNear(new Vector3(1.5f, 0f, 0.8660254f), board.GetPosition(new Vector2Int(2, 1)));
        // Column -1 must count as odd too, although -1 % 2 is -1 in C#: z = -0.8660 + 0.4330 =
        // -0.4330.
        AssertNear(new Vector3(-0.75f, 0f, -0.4330127f), board.GetPosition(new Vector2Int(-1, -1)));
        board.LevelTransform.Position = new Vector3(10f, 0f, 0f);
        // The row comes first here, so (0, 1) is column 1 of row 0. The result follows the moved
        // level and lies at platform height, 0.25 below the tiles.
        AssertNear(new Vector3(10.75f, -0.25f, 0.4330127f), board.IndexToWorld(0, 1));

        // The points come row by row: index 1 is the next column, index 2 the start of the second
        // row.
        var points = LevelRepresentation.GenerateFlatTopPositions(2, 2, 0.5f);
        AssertNear(new Vector3(0.75f, 0f, 0.4330127f), points[1]);
        AssertNear(new Vector3(0f, 0f, 0.8660254f), points[2]);
    }

    [Fact]
    public void Bounds_span_the_centres_of_the_occupied_cells()
    {
        var board = BoardFixture.Spawn("..w", "w..");

        // The tiles stand at (2, 1) and (0, 0), so x runs from 0 to 1.5. The Y limits hold world
        // z, and the extents are half the span, which here equals the centre.
        Assert.Equal((0f, 1.5f, 0f, 0.8660254f), (board.minXPosition, board.maxXPosition, board.minYPosition, board.maxYPosition));
        AssertNear(new Vector3(0.75f, 0f, 0.4330127f), board.LevelBounds.Center);
        AssertNear(new Vector3(0.75f, 0f, 0.4330127f), board.GetBounds().Extents);
    }

    [Fact]
    public void Empty_or_short_levels_spawn_what_they_hold()
    {
        var empty = BoardFixture.Spawn("..", "..");
        Assert.Empty(empty.Platforms);
        Assert.True(empty.LevelCleared);
        // With no occupied cell to narrow them, the limits keep their starting values, the minimum
        // above the maximum.
        Assert.Equal((2147483648f, -2147483648f), (empty.minXPosition, empty.maxXPosition));

        var shortLevel = BoardFixture.Level("ww", "ww");
        // Dropping the last of four elements leaves cell (1, 1) without data, so it gets neither
        // tile nor platform.
        shortLevel.levelElements = shortLevel.levelElements![..3];
        var board = BoardFixture.Spawn(shortLevel);
        Assert.Equal(3, board.Tiles.Count);
        Assert.False(board.PlatformsGrid.Has(1, 1));
    }

    [Fact]
    public void Object_kind_without_a_record_keeps_its_platform_only()
    {
        var level = BoardFixture.Level("w", "#", "o");
        // Element 1 is the wall in the middle row; as a bomb it has no record in the fixture's
        // database.
        level.levelElements![1]!.interactableObjectData!.type = InteractableObjectType.Bomb;
        var board = BoardFixture.Spawn(level);

        Assert.True(host.Logs.Contains("Interactable object data for Bomb not found", LogLevel.Error));
        Assert.True(board.PlatformsGrid.Has(0, 1));
        Assert.False(board.InteractablesGrid.Has(0, 1));
        var stopper = Assert.Single(board.Interactables);
        Assert.Equal((InteractableObjectType.Stopper, new Vector2Int(0, 0)), (stopper.Type, stopper.Position));
    }

    [Fact]
    public void Effects_are_applied_in_order_and_unknown_kinds_left_off()
    {
        var level = BoardFixture.Level("w");
        level.levelElements![0]!.tileEffects =
        [
            new TileEffectData { type = TileEffectType.Ice, iceTurnsAmount = 3 },
            new TileEffectData { type = TileEffectType.Chain },
            new TileEffectData { type = TileEffectType.Ice },
        ];
        var database = BoardFixture.Database();
        // Only ice has a record, so the chain between the two ice effects has to be skipped.
        database.effects = [new LevelTileEffectData { type = TileEffectType.Ice, behavior = RecordingEffect.Template }];

        var tile = BoardFixture.Spawn(level, database).Tiles[0];

        Assert.True(host.Logs.Contains("Effect data for Chain not found", LogLevel.Error));
        Assert.Equal(2, tile.Effects.Count);
        var first = (RecordingEffect)tile.Effects[0];
        Assert.Equal((0, 3, true), (first.OrderID, first.EffectData!.iceTurnsAmount, first.IsActive));
        // Order numbers count the effects applied, not their places in the level data: the second
        // ice is third in the list but gets 1.
        Assert.Equal(1, tile.Effects[1].OrderID);
        Assert.Same(tile, first.CreatedOn);
        // The effect already on the tile is told of the one added after it.
        Assert.Same(tile.Effects[1], first.Heard);
        Assert.Same(tile.Transform, first.Transform.Parent);
    }

    private sealed class RecordingEffect : TileEffectBehavior
    {
        public LevelTileBehavior? CreatedOn { get; private set; }

        public TileEffectBehavior? Heard { get; private set; }

        /// <summary>
        /// The parent is left unused, so the check that the effect hangs under the tile shows that
        /// applying it does the parenting.
        /// </summary>
        public static GameObject Template(Transform parent)
        {
            var gameObject = new GameObject("Effect");
            gameObject.AddComponent<RecordingEffect>();
            return gameObject;
        }

        public override void OnCreated(LevelTileBehavior behavior) => CreatedOn = behavior;

        public override void OnNewEffectAddedToTile(TileEffectBehavior effect) => Heard = effect;
    }

    /// <summary>
    /// The tolerance covers float rounding in the computed points.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
