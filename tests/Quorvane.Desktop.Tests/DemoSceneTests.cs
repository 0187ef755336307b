/*
 * Loads the demo scene on a headless host and checks its geometry: the camera's framing, the
 * position of each cell, and how the arrows rest on their tiles. Expected positions come from
 * DemoScene's own constants and CellToWorld, with one cell also checked against literal numbers so
 * that the formula itself is pinned.
 */
using System.Numerics;
using Quorvane.Desktop;
using Quorvane.Engine;

namespace Quorvane.Tests;

public class DemoSceneTests
{
    [Fact]
    public void EveryCellSitsOnTheGridAndTheWholeBoardIsInView()
    {
        using var host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        LoadDemo(host);
        var camera = Camera.Main!;

        Assert.Equal(DemoScene.BoardCentre + DemoScene.CameraOffset, camera.Transform.Position);
        var centre = camera.WorldToScreenPoint(DemoScene.BoardCentre);
        // (270, 480) is the middle of the 540 by 960 screen; the centre may miss it by less than
        // one pixel.
        Assert.True(Vector2.Distance(new Vector2(centre.X, centre.Y), new Vector2(270f, 480f)) < 1f, $"The board centre is at {centre}.");
        for (var column = 0; column < DemoScene.COLUMNS; column++)
            for (var row = 0; row < DemoScene.ROWS; row++)
            {
                var cell = SceneManager.Find($"Board/Cell {column},{row}")!.Transform;
                Assert.Equal(DemoScene.CellToWorld(column, row), cell.Position);
                var screen = camera.WorldToScreenPoint(cell.Position);
                Assert.InRange(screen.X, 30f, 510f);
                Assert.InRange(screen.Y, 200f, 900f);
            }
        // 0.8660254 is half the square root of three, so cell (1, 1) lies at x 0.75 and z about
        // 1.299.
        Assert.Equal(new Vector3(0.75f, 0f, 0.8660254f * 1.5f), DemoScene.CellToWorld(1, 1));
    }

    [Fact]
    public void ArrowsLieFlatOnTheirTilesAndPointAtANeighbour()
    {
        using var host = new HeadlessHost();
        LoadDemo(host);
        var arrows = 0;
        foreach (var renderer in SceneManager.FindObjectsOfType<MeshRenderer>())
        {
            if (renderer.GameObject.Name != "Arrow") continue;
            arrows++;
            var tile = renderer.Transform.Parent!.GameObject.GetComponent<MeshRenderer>()!;
            // Mesh bounds are added to the world height unscaled, so both heights hold only while
            // tile and arrow keep a vertical scale of one.
            var tileTop = tile.Transform.Position.Y + tile.Mesh!.Bounds.Max.Y;
            var arrowBottom = renderer.Transform.Position.Y + renderer.Mesh!.Bounds.Min.Y;
            Assert.InRange(arrowBottom - tileTop, -1e-4f, 0.02f);
            Assert.True(Vector3.Dot(renderer.Transform.Up, Vector3.UnitY) > 0.9999f, "An arrow is tilted.");
            var pointing = renderer.Transform.Forward;
            var degrees = MathF.Atan2(pointing.Z, pointing.X) * MathX.RAD_TO_DEG;
            // Allowed directions are 30° plus multiples of 60°. At 90° the remainder is 0, at 60°
            // it is 30 and fails. Rounding can land just under a multiple, near 60, hence the
            // check at both ends.
            var fromNeighbour = MathX.Wrap360(degrees - 30f) % 60f;
            Assert.True(fromNeighbour < 0.01f || fromNeighbour > 59.99f, $"An arrow points at {degrees}°, between neighbours.");
            Assert.NotEqual(tile.SharedMaterial!.Color, tile.EffectiveColor);
        }
        // At least one arrow must exist, or the loop proved nothing, and at least one cell must
        // have none.
        Assert.InRange(arrows, 1, DemoScene.COLUMNS * DemoScene.ROWS - 1);
    }

    /// <summary>
    /// The host must exist before this call. The scene is registered before it is loaded by name,
    /// and one frame is run before the tests look at its objects.
    /// </summary>
    private static void LoadDemo(HeadlessHost host)
    {
        SceneManager.Register(DemoScene.Definition);
        SceneManager.LoadScene(DemoScene.NAME);
        host.RunFrames(1);
    }
}
