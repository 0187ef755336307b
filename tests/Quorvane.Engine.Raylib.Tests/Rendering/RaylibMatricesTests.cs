/*
 * Compares the matrices made for raylib with the engine's own maths. Points at known offsets from
 * a camera go through ForCamera's view and projection, become pixels and must match
 * WorldToScreenPoint; ToRaylib is held against Vector3.Transform in the same way. MakeCamera
 * builds the camera, and ScreenProjectionTests uses it as well; both callers create a HeadlessHost
 * first.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public class RaylibMatricesTests
{
    public static TheoryData<bool, float, float, float> Cameras => new()
    {
        // orthographic, pitch, yaw, roll (degrees)
        { false, 0f, 0f, 0f },
        { false, 58f, 0f, 0f },
        { false, 30f, 135f, 0f },
        { true, 58f, 0f, 0f },
        { true, 10f, -70f, 20f },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void PointsLandWhereTheEngineCameraPutsThem(bool orthographic, float pitch, float yaw, float roll)
    {
        using var host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        var camera = MakeCamera(orthographic, new Vector3(pitch, yaw, roll));
        var (view, projection) = RaylibMatrices.ForCamera(camera);
        var t = camera.Transform;
        var rightOfCentre = t.Position + t.Forward * 10f + t.Right * 2f;
        var aboveCentre = t.Position + t.Forward * 10f + t.Up * 2f;

        var right = ClipSpace.Ndc(view, projection, rightOfCentre);
        var above = ClipSpace.Ndc(view, projection, aboveCentre);

        // The signs are checked on their own, because the comparison below would still pass if the
        // engine's projection were mirrored in the same way.
        Assert.True(right.X > 0.05f, $"A point right of the camera is at NDC x {right.X}: the image is mirrored.");
        Assert.True(above.Y > 0.05f, $"A point above the camera's centre is at NDC y {above.Y}.");
        foreach (var (world, ndc) in new[] { (rightOfCentre, right), (aboveCentre, above) })
        {
            var expected = camera.WorldToScreenPoint(world);
            // NDC y points up and pixel y points down, hence 1 - y: on a 540 x 960 screen NDC (0,
            // 0) is pixel (270, 480), and NDC y 1 is row 0.
            var pixels = new Vector2((ndc.X + 1f) * 0.5f * Screen.Width, (1f - ndc.Y) * 0.5f * Screen.Height);
            Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), pixels) < 0.5f, $"{world}: GL puts it at {pixels}, the engine at {expected}.");
            // OpenGL clips depth outside -1 to 1, so a point in view must fall within it.
            Assert.InRange(ndc.Z, -1f, 1f);
        }
    }

    [Fact]
    public void InstanceMatricesMoveLocalPointsLikeTheEngineTransform()
    {
        // System.Numerics multiplies row vectors, so this scales, then rotates, then moves.
        // Unequal scales and a turn about each axis make swapped terms show.
        var world = Matrix4x4.CreateScale(2f, 1f, 0.5f) * Matrix4x4.CreateFromQuaternion(MathX.FromEuler(20f, 75f, -10f)) * Matrix4x4.CreateTranslation(3f, -1f, 7f);
        var local = new Vector3(0.3f, -0.4f, 1.2f);

        var moved = ClipSpace.Apply(RaylibMatrices.ToRaylib(world), new Vector4(local, 1f));

        Assert.True(Vector3.Distance(Vector3.Transform(local, world), new Vector3(moved.X, moved.Y, moved.Z)) < 1e-4f);
        // An affine matrix leaves w at 1; a translation in the wrong row would leak into it.
        Assert.Equal(1f, moved.W, 5);
    }

    internal static Camera MakeCamera(bool orthographic, Vector3 euler)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 6f;
        camera.FieldOfView = 45f;
        camera.Transform.Position = new Vector3(1f, 4f, -3f);
        camera.Transform.EulerAngles = euler;
        return camera;
    }
}
