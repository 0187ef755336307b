/*
 * Tests how the camera controller places the camera so that a board fits the view. Reposition
 * takes the board's centre and size; an orthographic camera gets a new size and stands at the
 * fixed offset, while a perspective one moves along the offset until the board fits. In both cases
 * the camera must end up looking at the centre.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class CameraControllerTests : IDisposable
{
    private static readonly Vector3 Centre = new(2f, 0f, 3f);
    private static readonly Vector3 BoardSize = new(3f, 0f, 4f);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Orthographic_camera_sizes_to_the_wider_of_height_and_width_and_stands_at_the_offset()
    {
        var (camera, controller) = Build(orthographic: true, aspect: 0.5f);

        controller.Reposition(Centre, BoardSize);

        // w = 5, h = 8: half of h is 4, but width needs 5 at this aspect.
        Assert.Equal(5f, camera.OrthographicSize, 4);
        Assert.Equal(Centre + controller.offset, camera.Transform.Position);
        AssertLooksAt(camera, Centre);
    }

    [Fact]
    public void Perspective_camera_backs_off_along_the_offset_until_the_board_fits()
    {
        var (camera, controller) = Build(orthographic: false, aspect: 0.5f);

        controller.Reposition(Centre, BoardSize);

        // k = 2 · 21.2 · tan 30° ≈ 24.48; s = max(5 / 12.24, 8 / 24.48) ≈ 0.408.
        var stand = camera.Transform.Position - Centre;
        Assert.Equal(0f, stand.X, 3);
        Assert.Equal(7.35f, stand.Y, 2);
        Assert.Equal(-4.58f, stand.Z, 2);
        AssertLooksAt(camera, Centre);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Degenerate_view_does_not_divide_by_zero(bool orthographic)
    {
        var (camera, controller) = Build(orthographic, aspect: 0f);

        controller.Reposition(Centre, BoardSize);

        // Float division by an aspect of 0 gives infinity or NaN instead of an exception, so the
        // results are tested for being finite.
        Assert.True(float.IsFinite(camera.OrthographicSize));
        Assert.True(float.IsFinite(camera.Transform.Position.Length()));
    }

    private static (Camera camera, CameraController controller) Build(bool orthographic, float aspect)
    {
        var gameObject = new GameObject("Main Camera");
        var camera = gameObject.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.FieldOfView = 60f;
        camera.Aspect = aspect;
        // The controller is added last, when the camera on the same object is already set up.
        return (camera, gameObject.AddComponent<CameraController>());
    }

    private static void AssertLooksAt(Camera camera, Vector3 target)
    {
        // Both vectors have length 1, so for small angles their distance is close to the angle
        // between them in radians.
        var towards = Vector3.Normalize(target - camera.Transform.Position);
        Assert.True(Vector3.Distance(towards, camera.Transform.Forward) < 1e-4f, $"forward {camera.Transform.Forward}");
    }
}
