using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(bool orthographic, float aspect, Vector3 position, Vector3 target)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 4f;
        camera.FieldOfView = 50f;
        camera.Aspect = aspect;
        camera.Transform.Position = position;
        camera.Transform.LookAt(target);
        return camera;
    }

    public static TheoryData<bool, float> Views() => new()
    {
        { true, 0.5f }, { true, 1f }, { true, 16f / 9f },
        { false, 0.5f }, { false, 1f }, { false, 16f / 9f },
    };

    private static readonly Vector3[] points =
    [
        new(0f, 0f, 0f), new(2.5f, -0.25f, 1.7f), new(-3f, 1f, -2f), new(0.75f, 0.4f, 4f),
    ];

    [Theory]
    [MemberData(nameof(Views))]
    public void WorldToScreenAndBackReturnsThePoint(bool orthographic, float aspect)
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(orthographic, aspect, new Vector3(1f, 18f, -11.2f), Vector3.Zero);
        foreach (var world in points)
        {
            var screen = camera.WorldToScreenPoint(world);
            Assert.True(screen.Z > 0f);
            AssertNear(world, camera.ScreenToWorldPoint(screen), 1e-3f);
        }
        foreach (var pixel in new[] { new Vector3(0f, 0f, 5f), new Vector3(1080f, 1920f, 12f), new Vector3(300f, 1500f, 21f) })
            AssertNear(pixel, camera.WorldToScreenPoint(camera.ScreenToWorldPoint(pixel)), 2e-2f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ScreenOriginIsTopLeftAndTheViewEdgesLandOnTheScreenEdges(bool orthographic)
    {
        using var host = new HeadlessHost(screenWidth: 1080, screenHeight: 1920);
        var camera = MakeCamera(orthographic, 0.5625f, Vector3.Zero, Vector3.UnitZ);
        const float depth = 10f;
        var halfHeight = orthographic ? 4f : MathF.Tan(25f * MathX.DEG_TO_RAD) * depth;
        var halfWidth = halfHeight * 0.5625f;

        AssertNear(new Vector3(0f, 0f, depth), camera.WorldToScreenPoint(new Vector3(-halfWidth, halfHeight, depth)), 1e-2f);
        AssertNear(new Vector3(1080f, 1920f, depth), camera.WorldToScreenPoint(new Vector3(halfWidth, -halfHeight, depth)), 1e-2f);
        AssertNear(new Vector3(540f, 960f, depth), camera.WorldToScreenPoint(new Vector3(0f, 0f, depth)), 1e-2f);
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void MatricesAgreeWithTheProjectionAndTheRightHandedPairIsNotMirrored(bool orthographic, float aspect)
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(orthographic, aspect, new Vector3(-2f, 9f, -7f), new Vector3(0.5f, 0f, 1f));
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
        foreach (var world in points)
        {
            var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
            var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            var expected = camera.WorldToScreenPoint(world);
            Assert.Equal(expected.X, (ndc.X + 1f) * 0.5f * Screen.Width, 0.5f);
            Assert.Equal(expected.Y, (1f - ndc.Y) * 0.5f * Screen.Height, 0.5f);
            Assert.InRange(ndc.Z, 0f, 1f);

            var rightHanded = Vector4.Transform(new Vector4(world, 1f), camera.RightHandedViewMatrix * camera.RightHandedProjectionMatrix);
            Assert.Equal(clip.X, rightHanded.X, 1e-3f);
            Assert.Equal(clip.Y, rightHanded.Y, 1e-3f);
        }

        var eye = camera.Transform.Position;
        var ahead = Vector3.Transform(eye + camera.Transform.Forward * 5f, camera.RightHandedViewMatrix);
        var right = Vector3.Transform(eye + camera.Transform.Forward * 5f + camera.Transform.Right, camera.RightHandedViewMatrix);
        Assert.True(ahead.Z < -4.9f, "a right-handed view looks down −Z");
        Assert.True(right.X - ahead.X > 0.9f, "the camera's right stays +X, so the image is not mirrored");
    }

    [Fact]
    public void AspectFollowsTheScreenUntilOverridden()
    {
        using var host = new HeadlessHost(screenWidth: 800, screenHeight: 400);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        Assert.Equal(2f, camera.Aspect);
        camera.Aspect = 0.75f;
        Screen.SetSize(300, 600);
        Assert.Equal(0.75f, camera.Aspect);
        camera.ResetAspect();
        Assert.Equal(0.5f, camera.Aspect);
    }

    [Fact]
    public void MainIsTheTaggedCameraElseTheHighestDepthLiveOne()
    {
        using var host = new HeadlessHost();
        Assert.Null(Camera.Main);
        var low = new GameObject("Low").AddComponent<Camera>();
        var high = new GameObject("High").AddComponent<Camera>();
        high.Depth = 3f;
        Assert.Same(high, Camera.Main);

        high.GameObject.SetActive(false);
        Assert.Same(low, Camera.Main);

        high.GameObject.SetActive(true);
        var tagged = new GameObject("Tagged").AddComponent<Camera>();
        tagged.IsMain = true;
        tagged.Depth = -5f;
        Assert.Same(tagged, Camera.Main);

        tagged.Enabled = false;
        Assert.Same(high, Camera.Main);
    }

    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance)
    {
        var error = Vector3.Distance(expected, actual);
        Assert.True(error <= tolerance, $"expected {expected}, got {actual} (off by {error})");
    }
}
