/*
 * Follows a tap from a world point to the screen and back to a collider. BuildBoard lays out
 * hexagonal cells with mesh colliders, PlaceCamera aims the main camera at them, and the host
 * turns a world point into a pointer press. Picker handles that press in Update by casting a ray
 * from the camera, and keeps the result for the assertions. Tests run one frame before the first
 * tap so that the components have started. Both projections are covered, as they build their rays
 * differently.
 */
using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Tests.Rendering.CameraTests;

namespace Quorvane.Tests.Physics;

/// <summary>Taps on a small hex board go through the main camera and the ray query to the cell under the pointer.</summary>
public class PickingTests
{
    /// <summary>
    /// Neighbouring columns are 0.75 apart and rows 0.8660254, which is √3/2. For hexagons of
    /// radius 0.5 these steps make the cells meet edge to edge.
    /// </summary>
    private const float CELL_STEP_X = 0.75f;
    private const float CELL_STEP_Z = 0.8660254f;
    private const float PLATFORM_Y = -0.25f;
    private const float PLATFORM_HEIGHT = 0.25f;

    /// <summary>What the game's tap handler does each frame: a fresh press becomes a ray from the main camera.</summary>
    private sealed class Picker : Component
    {
        public GameObject? Picked { get; private set; }
        public Vector3 Point { get; private set; }
        public int Presses { get; private set; }

        protected internal override void Update()
        {
            // Without a fresh press the previous result stays, so tests can read it after the
            // tap's frame has ended.
            if (!Input.PointerPressedThisFrame) return;
            Presses++;
            var found = Engine.Physics.Raycast(Camera.Main!.ScreenPointToRay(Input.PointerPosition), out var hit);
            Picked = found ? hit.GameObject : null;
            Point = hit.Point;
        }
    }

    /// <summary>
    /// Odd columns are shifted by half a row. Cell (1, 1) lies at x = 0.75 and z = 0.8660254 × 1.5
    /// ≈ 1.299, cell (2, 2) at x = 1.5 and z ≈ 1.732.
    /// </summary>
    private static Vector3 CellCentre(int column, int row) =>
        new(CELL_STEP_X * column, PLATFORM_Y, CELL_STEP_Z * (row + ((column & 1) == 1 ? 0.5f : 0f)));

    private static Dictionary<(int, int), GameObject> BuildBoard(int columns, int rows)
    {
        var cells = new Dictionary<(int, int), GameObject>();
        // One mesh serves all the cells, so only their transforms tell them apart.
        var mesh = MeshFactory.HexPrism(0.5f, PLATFORM_HEIGHT, 0.05f, 3);
        for (var c = 0; c < columns; c++)
            for (var w = 0; w < rows; w++)
            {
                var cell = new GameObject($"Platform {c},{w}");
                cell.Transform.Position = CellCentre(c, w);
                cell.AddComponent<MeshCollider>().Mesh = mesh;
                cells[(c, w)] = cell;
            }
        return cells;
    }

    private static void PlaceCamera(bool orthographic, Vector3 boardCentre)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 3f;
        // The perspective camera keeps the same viewing angle but stands at 35% of the distance,
        // at an offset of (0, 6.3, -3.92). The orthographic view takes its extent from
        // OrthographicSize instead.
        camera.Transform.Position = boardCentre + new Vector3(0f, 18f, -11.2f) * (orthographic ? 1f : 0.35f);
        // Has to follow the position, because the direction is worked out from where the camera
        // stands.
        camera.Transform.LookAt(boardCentre);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TappingACellCentrePicksThatCellAtItsTop(bool orthographic)
    {
        using var host = new HeadlessHost();
        var cells = BuildBoard(4, 3);
        PlaceCamera(orthographic, new Vector3(1.125f, PLATFORM_Y, 1.3f));
        var picker = new GameObject("Picker").AddComponent<Picker>();
        host.RunFrames(1);

        foreach (var ((column, row), cell) in cells)
        {
            // The mesh is centred on its cell, so the top lies half a height above: -0.25 + 0.125
            // = -0.125.
            var top = CellCentre(column, row) + new Vector3(0f, PLATFORM_HEIGHT / 2f, 0f);
            host.TapWorldPoint(top);
            Assert.Same(cell, picker.Picked);
            AssertNear(top, picker.Point, 1e-3f);
        }
    }

    /// <summary>
    /// The centres of (1, 1) and (2, 2) are about 0.866 apart, so their shared edge lies at about
    /// 0.433. A tap at 0.38 stays on the first cell, and one at 0.49 has crossed to the second.
    /// </summary>
    [Theory]
    [InlineData(true, 0.38f, 1, 1)]
    [InlineData(true, 0.49f, 2, 2)]
    [InlineData(false, 0.38f, 1, 1)]
    [InlineData(false, 0.49f, 2, 2)]
    public void TapsNearASharedEdgeLandOnTheRightSide(bool orthographic, float distanceUpRight, int column, int row)
    {
        using var host = new HeadlessHost();
        var cells = BuildBoard(4, 3);
        PlaceCamera(orthographic, new Vector3(1.125f, PLATFORM_Y, 1.3f));
        var picker = new GameObject("Picker").AddComponent<Picker>();
        host.RunFrames(1);

        // Up-right is a bearing of 60° from +z towards +x; from odd column (1, 1) it leads to (2, 2).
        var bearing = 60f * MathX.DEG_TO_RAD;
        var point = CellCentre(1, 1) + new Vector3(MathF.Sin(bearing) * distanceUpRight, PLATFORM_HEIGHT / 2f, MathF.Cos(bearing) * distanceUpRight);
        host.TapWorldPoint(point);
        Assert.Same(cells[(column, row)], picker.Picked);
    }

    [Fact]
    public void ATapBesideTheBoardPicksNothing()
    {
        using var host = new HeadlessHost();
        BuildBoard(2, 2);
        PlaceCamera(orthographic: false, new Vector3(0.375f, PLATFORM_Y, 0.6f));
        var picker = new GameObject("Picker").AddComponent<Picker>();
        host.RunFrames(1);

        host.TapWorldPoint(new Vector3(-1.5f, 0f, 0.5f));
        // The count proves that the tap arrived, so the null below means a missed ray and not a
        // lost press.
        Assert.Equal(1, picker.Presses);
        Assert.Null(picker.Picked);
    }

    [Fact]
    public void ScreenPointOfNeedsACameraInFront()
    {
        using var host = new HeadlessHost();
        Assert.Throws<InvalidOperationException>(() => host.ScreenPointOf(Vector3.Zero));
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -5f);
        // A camera looking along +z from (0, 0, -5) sees the origin at the centre of the screen,
        // which puts the screen at 1080 by 1920.
        Assert.Equal(new Vector2(540f, 960f), host.ScreenPointOf(Vector3.Zero));
        // This point is behind the camera and has no screen position, so an exception is expected
        // instead of a mirrored coordinate.
        Assert.Throws<InvalidOperationException>(() => host.ScreenPointOf(new Vector3(0f, 0f, -10f)));
    }
}
