using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Tests.UI.RectTransformTests;
using static Quorvane.Tests.UI.UIFixture;

namespace Quorvane.Tests.UI;

/// <summary>
/// A 400 × 40 bar at canvas (100, 400) whose sprite has uneven caps (left 30, right 20), so a swapped
/// or misplaced cap shows. On the 1:1 canvas its screen rectangle is (100, 1480, 400, 40).
/// </summary>
public sealed class SlicedFilledImageTests : IDisposable
{
    private static readonly Sprite bar = new("bar", "bar.png", new Vector2(64, 32), new SpriteBorder(30, 10, 20, 10));

    private readonly HeadlessHost host = new();
    private readonly Canvas canvas = Engine.UI.CreateCanvas("Canvas");
    private readonly List<UIDrawCommand> commands = new();

    public void Dispose() => host.Dispose();

    private SlicedFilledImage Bar(float fill, Sprite? sprite)
    {
        var image = Box("Bar", canvas.Transform, 100, 400, 400, 40).AddComponent<SlicedFilledImage>();
        image.Sprite = sprite;
        image.FillAmount = fill;
        return image;
    }

    public static TheoryData<float, float, float, float, float> Fills => new()
    {
        // canvas scale, fill, drawn width, left cap, right cap (all in screen pixels)
        { 1f, 1f, 400f, 30f, 20f },
        { 1f, 0.5f, 200f, 30f, 20f },
        { 1f, 0.125f, 50f, 30f, 20f },
        // Under the caps' 50 px both shrink by the same factor, the left staying the wider.
        { 1f, 0.1f, 40f, 24f, 16f },
        { 1f, 0.01f, 4f, 2.4f, 1.6f },
        { 1f, 7f, 400f, 30f, 20f },
        // A doubled canvas doubles the bar and its caps.
        { 2f, 0.5f, 400f, 60f, 40f },
        { 2f, 0.05f, 40f, 24f, 16f },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void FillCutsTheWidthFromTheLeftAndKeepsBothCaps(float scale, float fill, float width, float left, float right)
    {
        canvas.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(1080f, 1920f) / scale;
        var image = Bar(fill, bar);
        UIRenderer.Collect(commands);

        var command = Assert.Single(commands);
        Assert.Same(image, command.Source);
        Assert.Equal(UIDrawKind.Image, command.Kind);
        Assert.Equal(ImageType.Sliced, command.ImageType);
        AssertRect(new Rect(100 * scale, 1920 - 440 * scale, width, 40 * scale), command.ScreenRect);
        var caps = command.SliceBorder;
        Assert.Equal(left, caps.Left, 1e-4f);
        Assert.Equal(right, caps.Right, 1e-4f);
        Assert.Equal(10f * scale, caps.Top, 1e-4f);
        Assert.Equal(10f * scale, caps.Bottom, 1e-4f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void EmptyBarDrawsNothing(float fill)
    {
        Bar(fill, bar);
        UIRenderer.Collect(commands);
        Assert.Empty(commands);
    }

    [Fact]
    public void BarWithoutSpriteIsAPlainRectangleCutToTheFill()
    {
        var image = Bar(0.25f, null);
        image.Color = new Color(0f, 1f, 0f);
        UIRenderer.Collect(commands);

        var command = Assert.Single(commands);
        Assert.Equal(UIDrawKind.Rectangle, command.Kind);
        AssertRect(new Rect(100, 1480, 100, 40), command.ScreenRect);
        Assert.Equal(new Color(0f, 1f, 0f), command.Color);
    }
}
