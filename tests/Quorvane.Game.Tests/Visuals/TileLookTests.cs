/*
 * Builds tiles, a platform and a stopper from GameTemplates on a headless host and checks their
 * arrow direction, materials, arrow visibility, step animations and clearances. xUnit makes a new
 * instance for each test case, so each has its own host and level object, and Dispose ends that
 * host afterwards. The tests call the tile's visuals or movement component and then read
 * transforms, materials or renderer boxes; only the animation test runs frames.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Visuals;

public sealed class TileLookTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they are written, so the host exists before the level
    /// object is created.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Transform level = new GameObject("[LEVEL]").Transform;

    public void Dispose() => host.Dispose();

    public static TheoryData<Direction, int> DirectionsOnBothColumnKinds()
    {
        var data = new TheoryData<Direction, int>();
        foreach (var direction in Enum.GetValues<Direction>())
        {
            // Odd columns sit half a cell further along Z, so the same direction can lead to a
            // different row offset from column 2 than from column 3.
            data.Add(direction, 2);
            data.Add(direction, 3);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DirectionsOnBothColumnKinds))]
    public void The_arrow_points_at_the_neighbouring_cell_in_its_direction(Direction direction, int column)
    {
        var cell = new Vector2Int(column, 2);
        var tile = GameTemplates.Tile(level);
        tile.Transform.Position = CellPoint(cell);
        var visuals = tile.GetComponent<BasicTileVisuals>()!;

        // No frame runs between this call and the assertions, so the turn has to be in place when
        // it returns.
        visuals.ApplyDirection(DirectionHelper.Get(direction), instant: false);

        // The expected heading comes from cell centres, not from an angle: from (2, 2) to (3, 2)
        // it is (0.75, 0, 0.433) before normalizing.
        var towardsNeighbour = Vector3.Normalize(CellPoint(DirectionHelper.Step(cell, direction)) - CellPoint(cell));
        Assert.True(Vector3.Distance(towardsNeighbour, visuals.ArrowTransform!.Forward) < 1e-4f, $"arrow {visuals.ArrowTransform.Forward}, neighbour {towardsNeighbour}");
        Assert.True(Vector3.Distance(Vector3.UnitY, tile.Transform.Up) < 1e-5f, "the tile tipped over");
    }

    [Fact]
    public void Up_left_turns_the_short_way_to_minus_sixty()
    {
        var visuals = GameTemplates.Tile(level).GetComponent<BasicTileVisuals>()!;

        visuals.ApplyDirection(DirectionHelper.Get(Direction.UpLeft), instant: true);

        // −60° and 300° face the same way; only −60° is the rotation a blend from rest turns through 60°, not 300°.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -60f * MathX.DEG_TO_RAD);
        // Comparing raw components tells the two apart: −60° has Y −0.5 and W 0.866, while 300°
        // has Y 0.5 and W −0.866, a distance of 2.
        Assert.True(Vector4.Distance(ToVector(expected), ToVector(visuals.Transform.LocalRotation)) < 1e-5f, $"{visuals.Transform.LocalRotation}");
    }

    [Fact]
    public void An_override_material_covers_the_colour_until_it_is_reset()
    {
        var visuals = GameTemplates.Tile(level).GetComponent<BasicTileVisuals>()!;
        var pink = GameTemplates.CreateVisualsData().GetColorData(TileColor.Pink)!;
        var ice = new Material("Ice", Color.FromHex("#DDF4FF"));

        visuals.ApplyColor(pink);
        Assert.Same(pink.Material, visuals.MeshRenderer!.SharedMaterial);

        visuals.ApplyOverrideMaterial(ice);
        Assert.Same(ice, visuals.MeshRenderer.SharedMaterial);
        Assert.True(visuals.IsMaterialOverrided);

        visuals.ResetOverridedMaterial();
        // The second reset finds no override in place and must leave the tile's own colour and the
        // cleared flag as they are.
        visuals.ResetOverridedMaterial();
        Assert.Equal(pink.Color, visuals.MeshRenderer.SharedMaterial!.Color);
        Assert.False(visuals.IsMaterialOverrided);
    }

    [Fact]
    public void Hiding_the_arrow_hides_its_outline_too_and_showing_brings_both_back()
    {
        var tile = GameTemplates.Tile(level);
        var visuals = tile.GetComponent<BasicTileVisuals>()!;

        visuals.SetArrowState(false);
        Assert.All(ArrowRenderers(tile), r => Assert.False(r.GameObject.ActiveInHierarchy));
        Assert.True(visuals.MeshRenderer!.GameObject.ActiveInHierarchy);

        visuals.SetArrowState(true);
        Assert.All(ArrowRenderers(tile), r => Assert.True(r.GameObject.ActiveInHierarchy));
    }

    public static TheoryData<string, float> Steps() => new()
    {
        { AnimatorTileMovement.MOVE_STATE, 0.6f },
        { AnimatorTileMovement.MOVE_BACKWARDS_STATE, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_animation_hops_and_is_back_at_rest_within_the_step(string state, float stepDuration)
    {
        var tile = GameTemplates.Tile(level);
        // The centre of column 1, row 0 in CellPoint's layout; being off the origin, it shows at
        // the end whether the animation moved the tile itself rather than its model.
        var cellPoint = new Vector3(0.75f, 0f, 0.4330127f);
        tile.Transform.Position = cellPoint;
        var model = tile.Transform.Find($"{GameTemplates.TILE_PIVOT}/{GameTemplates.TILE_MODEL}")!;
        var rest = (model.LocalPosition, model.LocalScale);
        var movement = tile.GetComponent<AnimatorTileMovement>()!;
        host.RunFrames(1);

        if (state == AnimatorTileMovement.MOVE_STATE) movement.PlayMovementAnimation();
        else movement.PlayBackwardsAnimation();
        // Both start at their rest values, so a clip that never plays leaves 0 and 1, which lie
        // outside the ranges asserted below.
        var highest = 0f;
        var flattest = 1f;
        // Rounding keeps a quotient such as 35.9999 from losing a frame; at a step of 1/60 s, 0.6
        // s gives 36 frames.
        var frames = (int)MathF.Round(stepDuration / host.FrameStep);
        for (var frame = 1; frame <= frames; frame++)
        {
            host.RunFrames(1);
            highest = MathF.Max(highest, model.LocalPosition.Y - rest.LocalPosition.Y);
            flattest = MathF.Min(flattest, model.LocalScale.Y);
        }

        Assert.InRange(highest, 0.03f, 0.2f);
        Assert.InRange(flattest, 0.8f, 0.95f);
        // Compared without tolerance: after the last frame of the step the model must have exactly
        // the position and scale it began with.
        Assert.Equal(rest, (model.LocalPosition, model.LocalScale));
        var player = model.GameObject.GetComponent<AnimationPlayer>()!;
        Assert.Equal(TileStepClips.IDLE_STATE, player.CurrentState!.Name);
        // The clip itself ends at rest, so handing over to the resting state does not snap the model.
        var clip = player.BaseLayer.States.Single(s => s.Name == state).Clip;
        Assert.True(clip.Length <= stepDuration, $"{state} lasts {clip.Length} s, longer than its step");
        foreach (var property in Enum.GetValues<AnimatedProperty>())
        {
            var curve = clip.GetCurve(property);
            // Relies on the scale properties coming last in the enum: they rest at 1, those before
            // ScaleX at 0. A property without a curve is not animated by the clip and is skipped.
            var restValue = property >= AnimatedProperty.ScaleX ? 1f : 0f;
            if (curve != null) Assert.True(MathF.Abs(curve.Evaluate(clip.Length) - restValue) < 1e-5f, $"{property} ends at {curve.Evaluate(clip.Length)}");
        }
        Assert.Equal(cellPoint, tile.Transform.Position);
    }

    [Fact]
    public void Drawn_cells_leave_gaps_and_tiles_float_just_above_their_platform_and_any_stopper()
    {
        var platform = GameTemplates.Platform(level);
        platform.Transform.Position = new Vector3(0f, LevelRepresentation.PLATFORM_Y_POSITION, 0f);
        var tile = GameTemplates.Tile(level);
        var platformBounds = WorldBounds(platform.GetComponent<MeshRenderer>()!);
        var body = WorldBounds(tile.GetComponent<BasicTileVisuals>()!.MeshRenderer!);
        var outline = WorldBounds(tile.Transform.Find($"{GameTemplates.TILE_PIVOT}/{GameTemplates.TILE_MODEL}/{GameTemplates.TILE_ARROW}/{GameTemplates.TILE_ARROW_OUTLINE}")!.GameObject.GetComponent<MeshRenderer>()!);

        // Neighbours are 0.866 apart across a flat side: the platform's flat-to-flat width must be less.
        Assert.InRange(platformBounds.Size.Z, 0.78f, 0.86f);
        // The tile stays at height 0 while the platform is lowered to its level height, so this
        // gap is the one seen in play.
        Assert.InRange(body.Min.Y - platformBounds.Max.Y, 0.005f, 0.05f);
        Assert.True(body.Size.Z < platformBounds.Size.Z && body.Size.X < platformBounds.Size.X, "the tile body overhangs its platform");
        // The outlined arrow lies on the body's flat top, inside the rounded edge.
        Assert.InRange(outline.Min.Y - body.Max.Y, 0f, 0.01f);
        Assert.True(outline.Max.Z < body.Max.Z - BoardLook.TILE_BEVEL && outline.Min.Z > body.Min.Z + BoardLook.TILE_BEVEL, "the arrow runs over the bevel");
        // A tile resting on a stopper stands over it without cutting into it.
        var stopper = GameTemplates.Stopper(level);
        // Each stopper part must end between the platform's top and the tile's underside; one
        // buried in the platform fails as well as one that reaches into the tile.
        foreach (var renderer in stopper.GetComponentsInChildren<MeshRenderer>())
            Assert.InRange(WorldBounds(renderer).Max.Y, platformBounds.Max.Y, body.Min.Y);
    }

    /// <summary>
    /// Columns are 0.75 apart and rows 0.866, with odd columns shifted by half a row: cell (3, 2)
    /// lies at (2.25, 0, 2.165).
    /// </summary>
    private static Vector3 CellPoint(Vector2Int cell) =>
        new(0.75f * cell.X, 0f, 0.8660254f * (cell.Y + (DirectionHelper.IsOddColumn(cell.X) ? 0.5f : 0f)));

    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Inactive renderers are included because a hidden arrow would otherwise give an empty list,
    /// on which Assert.All passes without checking anything.
    /// </summary>
    private static List<MeshRenderer> ArrowRenderers(GameObject tile) =>
        tile.Transform.Find($"{GameTemplates.TILE_PIVOT}/{GameTemplates.TILE_MODEL}/{GameTemplates.TILE_ARROW}")!.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);

    /// <summary>
    /// Transforms just two opposite corners, which gives the true box for a renderer that is moved
    /// and scaled but not turned; a turned one needs all eight corners.
    /// </summary>
    private static Bounds WorldBounds(MeshRenderer renderer)
    {
        var local = renderer.Mesh!.Bounds;
        return Bounds.FromMinMax(renderer.Transform.TransformPoint(local.Min), renderer.Transform.TransformPoint(local.Max));
    }
}
