/*
 * Checks cameras that draw into a RenderTexture instead of the screen: their pixel coordinates and
 * aspect, their exclusion from Camera.Main, and the layers they draw. The remaining tests cover
 * the texture's size limits and its sprite. For the layer test, Renderer puts a cube on a layer
 * and Drawn collects what a camera sees, with material names linking the two.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Rendering;

public class TextureCameraTests
{
    [Fact]
    public void A_camera_drawing_into_a_texture_counts_in_its_pixels_and_keeps_its_shape_whatever_the_screen()
    {
        // The portrait screen has an aspect of 0.5625, far from the texture's 1120 / 800 = 1.4, so
        // using the wrong one would show.
        using var host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        var camera = new GameObject("Picture Camera").AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture("Picture", 1120, 800);
        camera.Transform.Position = new Vector3(0f, 0f, -10f);

        Assert.Equal(1.4f, camera.Aspect, 4);
        // The world origin lies straight ahead of the camera, so it falls on the middle of the
        // texture.
        Assert.Equal(new Vector2(560f, 400f), Flat(camera.WorldToScreenPoint(Vector3.Zero)));
        // The third component is the distance in front of the camera, 10, which puts the corner in
        // the plane of the world origin.
        var corner = camera.ScreenToWorldPoint(new Vector3(1120f, 800f, 10f));
        Assert.Equal(new Vector2(1120f, 800f), Flat(camera.WorldToScreenPoint(corner)));
        Assert.True(corner.X > 0f && corner.Y < 0f, "the texture's last pixel is its bottom right");

        Screen.SetSize(1920, 1080);
        Assert.Equal(1.4f, camera.Aspect, 4);
    }

    [Fact]
    public void A_camera_drawing_into_a_texture_is_never_the_main_camera_even_when_tagged()
    {
        using var host = new HeadlessHost();
        var picture = new GameObject("Picture Camera").AddComponent<Camera>();
        picture.TargetTexture = new RenderTexture("Picture", 64, 64);
        picture.IsMain = true;
        // The picture camera has both the main mark and a raised depth, yet neither may make it
        // the main camera.
        picture.Depth = 10f;
        Assert.Null(Camera.Main);

        var screen = new GameObject("Screen Camera").AddComponent<Camera>();
        // The screen camera is not marked as main, but it is the only one left that may be chosen.
        Assert.Same(screen, Camera.Main);
        var found = new List<Camera>();
        Camera.CollectTextureCameras(found);
        Assert.Equal([picture], found);
    }

    [Fact]
    public void Only_cameras_told_to_see_the_offscreen_layer_draw_what_is_on_it()
    {
        using var host = new HeadlessHost();
        var board = Renderer("Board", Layers.DEFAULT);
        var preview = Renderer("Preview", Layers.OFFSCREEN);
        var screen = new GameObject("Screen Camera").AddComponent<Camera>();
        var picture = new GameObject("Picture Camera").AddComponent<Camera>();
        picture.TargetTexture = new RenderTexture("Picture", 64, 64);
        // The picture camera sees this layer alone; the screen camera keeps its default mask,
        // which must leave the layer out.
        picture.CullingMask = 1 << Layers.OFFSCREEN;

        Assert.Equal([board], Drawn(screen));
        Assert.Equal([preview], Drawn(picture));
        Assert.Equal("Offscreen", Layers.LayerToName(Layers.OFFSCREEN));
    }

    /// <summary>
    /// The cases are zero, a negative height and one above the limit, so both the width and the
    /// height are tested.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    [InlineData(RenderTexture.MAX_SIDE + 1, 10)]
    public void A_texture_side_outside_one_to_the_limit_is_refused(int width, int height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture("Bad", width, height));
    }

    [Fact]
    public void A_texture_is_shown_through_one_sprite_of_its_size()
    {
        var texture = new RenderTexture("Picture", 300, 200);

        // Reading the property twice must return the same object, not a new sprite each time.
        Assert.Same(texture.Sprite, texture.Sprite);
        Assert.Same(texture, texture.Sprite.RenderTexture);
        Assert.Equal(new Vector2(300f, 200f), texture.Sprite.Size);
    }

    /// <summary>
    /// Returns the name instead of the component, because the material carries the same name and
    /// Drawn reports material names.
    /// </summary>
    private static string Renderer(string name, int layer)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.GameObject.Layer = layer;
        renderer.Mesh = MeshFactory.Cube();
        renderer.SharedMaterial = new Material(name, Color.White);
        return name;
    }

    // Each renderer has its own material, so the batches name what was collected.
    private static List<string> Drawn(Camera camera)
    {
        var list = new RenderList();
        RenderQueue.Collect(camera, list);
        return list.Batches.Select(batch => batch.Material.Name).ToList();
    }

    /// <summary>
    /// Drops the depth and rounds to two decimals, so that exact comparison does not fail on float
    /// error.
    /// </summary>
    private static Vector2 Flat(Vector3 point) => new(MathF.Round(point.X, 2), MathF.Round(point.Y, 2));
}
