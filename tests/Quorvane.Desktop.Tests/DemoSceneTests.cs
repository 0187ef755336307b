using System.Numerics;
using Quorvane.Desktop;
using Quorvane.Engine;

namespace Quorvane.Tests;

public class DemoSceneTests
{
    [Fact]
    public void TheRingOfCellsTurnsAtItsRateAroundTheBoardCentre()
    {
        using var host = new HeadlessHost();
        SceneManager.Register(DemoScene.Definition);
        SceneManager.LoadScene(DemoScene.NAME);
        var first = SceneManager.Find("Board/Cell 0")!.Transform;
        Assert.Equal(new Vector3(DemoScene.RING_RADIUS, 0f, 0f), first.Position);

        host.RunSeconds(1.5f);

        var expectedAngle = 1.5f * new DemoSpinBehavior().degreesPerSecond * MathF.PI / 180f;
        var expected = new Vector3(MathF.Cos(expectedAngle), MathF.Sin(expectedAngle), 0f) * DemoScene.RING_RADIUS;
        Assert.True(Vector3.Distance(expected, first.Position) < 1e-3f, $"Cell 0 is at {first.Position}, expected {expected}.");
        Assert.Equal(DemoScene.CELL_COUNT, SceneManager.Find("Board")!.Transform.ChildCount);
    }
}
