/*
 * Checks the draw commands that UIRenderer.Collect writes for a canvas under a headless host. The
 * tests build objects with the static fixture helpers, collect into the shared list, then compare
 * kinds, colours, clips and screen rectangles with numbers worked out by hand. Objects are placed
 * from the bottom left with y upwards, while commands measure y down from the top of a 1080 by
 * 1920 screen, so a box's screen top is 1920 - (y + height). Tests that depend on input or layout
 * run host frames before they collect.
 */
using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Tests.UI.RectTransformTests;
using static Quorvane.Tests.UI.UIFixture;

namespace Quorvane.Tests.UI;

public sealed class UIRendererTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the host is up before the canvas below is
    /// created; keep it first.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Canvas canvas = Engine.UI.CreateCanvas("Canvas");
    private readonly List<UIDrawCommand> commands = new();

    public void Dispose() => host.Dispose();

    private Text Label(string source, float w, float h)
    {
        var text = Box("Label", canvas.Transform, 100, 1000, w, h).AddComponent<Text>();
        text.FontSize = 20;
        text.Value = source;
        return text;
    }

    [Fact]
    public void Text_wraps_by_word_and_aligns_each_line_inside_its_rectangle()
    {
        // The 17 characters need 170 units and the box has 120, so the last word wraps. "hello
        // world" is 110 wide and starts at 100 + (120 - 110) / 2 = 105; "again" is 50 wide and
        // starts at 100 + 35 = 135.
        var text = Label("hello world again", 120, 100);
        text.HorizontalAlignment = HorizontalAlignment.Center;
        text.VerticalAlignment = VerticalAlignment.Middle;
        UIRenderer.Collect(commands);

        // Rectangle top on screen: 1920 - 1100 = 820; block of two 24-unit lines sits 26 below it.
        Assert.Equal(2, commands.Count);
        Assert.Equal("hello world", commands[0].TextSpan.ToString());
        AssertRect(new Rect(105, 846, 110, 24), commands[0].ScreenRect);
        Assert.Equal("again", commands[1].TextSpan.ToString());
        AssertRect(new Rect(135, 870, 50, 24), commands[1].ScreenRect);
        Assert.Equal(20f, commands[0].FontSize);
        // The preferred height counts the two wrapped lines, 2 * 24, but the preferred width is
        // that of the text on a single line, 17 * 10.
        Assert.Equal(48f, text.PreferredHeight);
        Assert.Equal(170f, text.PreferredWidth);
    }

    [Fact]
    public void Rich_text_runs_keep_their_colours_under_group_alpha_and_icons_resolve_their_sprites()
    {
        var coin = Sprite.Shape("coin", "circle", new Vector2(64, 64));
        // The sprite tag finds its image by name, so the coin is registered before the text is
        // collected.
        SpriteLibrary.Register(coin);
        var text = Label("<color=#FF0000>red</color> <sprite name=coin>x<br>next", 1000, 100);
        text.Color = new Color(0, 0, 1);
        canvas.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        UIRenderer.Collect(commands);

        // One command per run: "red", the space in the text's own blue, the icon, "x", and "next"
        // after the break.
        Assert.Equal([UIDrawKind.Text, UIDrawKind.Text, UIDrawKind.Icon, UIDrawKind.Text, UIDrawKind.Text], commands.Select(c => c.Kind));
        Assert.Equal(new Color(1, 0, 0, 0.5f), commands[0].Color);
        Assert.Equal(new Color(0, 0, 1, 0.5f), commands[1].Color);
        Assert.Same(coin, commands[2].Sprite);
        // Four characters of 10 units come before the icon, so it starts at 100 + 40 and fills a
        // square of the font size. The break puts "next" one line lower, at 820 + 24 = 844.
        AssertRect(new Rect(140, 820, 20, 20), commands[2].ScreenRect);
        Assert.Equal("next", commands[4].TextSpan.ToString());
        Assert.Equal(844f, commands[4].ScreenRect.Y);
        Assert.Equal("red x\nnext", text.VisibleText);
    }

    [Fact]
    public void Commands_come_back_to_front_with_viewport_clips_fills_and_pressed_scale()
    {
        var back = Panel("Back", canvas.Transform, 0, 0, 1080, 1920);
        var viewport = Box("Viewport", canvas.Transform, 100, 100, 200, 200);
        viewport.AddComponent<RectMask>();
        // The bar sticks out of the viewport on both sides (x 50 to 450 against 100 to 300), so a
        // clip taken from the bar's own rectangle would not match.
        var bar = Panel("Bar", viewport.Transform, -50, 0, 400, 50);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.25f;
        var button = Button("Press", canvas.Transform, 500, 500, 100, 100);
        // A zero fill and a clear colour leave nothing to see, so neither of these panels may
        // appear among the sources below.
        var empty = Panel("Empty", canvas.Transform, 0, 0, 10, 10);
        empty.Type = ImageType.Filled;
        empty.FillAmount = 0f;
        var invisible = Panel("Invisible", canvas.Transform, 0, 0, 10, 10);
        invisible.Color = Color.Clear;

        // The event system must exist before the frame that handles the press. The point (550,
        // 550) is the button's centre, clear of the small panels in the corner.
        EventSystem.EnsureExists();
        host.Pointer.Press(Screen(550, 550));
        host.RunFrames(1);
        UIRenderer.Collect(commands);

        Assert.Equal([back, bar, button.TargetGraphic], commands.Select(c => c.Source));
        AssertRect(new Rect(0, 0, 1080, 1920), commands[0].ClipRect);
        AssertRect(new Rect(100, 1620, 200, 200), commands[1].ClipRect);
        Assert.Equal(0.25f, commands[1].FillAmount);
        Assert.Equal(UIDrawKind.Rectangle, commands[1].Kind);
        // The pressed button is drawn at 95% about its centre: 2.5 units come off each side, so x
        // is 500 + 2.5 and y is 1320 + 2.5.
        AssertRect(new Rect(502.5f, 1322.5f, 95, 95), commands[2].ScreenRect);
        Assert.Equal(button.PressedTint, commands[2].Color);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        var image = Panel("Icon", canvas.Transform, 0, 0, 200, 100);
        // A 4:1 sprite in a 200 by 100 box is limited by the width: it becomes 200 by 50 with 25
        // units free above and below, so y is 1820 + 25.
        image.Sprite = new Sprite("wide", "atlas/wide", new Vector2(400, 100));
        image.PreserveAspect = true;
        UIRenderer.Collect(commands);
        AssertRect(new Rect(0, 1845, 200, 50), commands[0].ScreenRect);
        Assert.Equal(UIDrawKind.Image, commands[0].Kind);
    }

    [Fact]
    public void An_unchanged_interface_draws_and_handles_input_without_allocating()
    {
        EventSystem.EnsureExists();
        var list = Box("List", canvas.Transform, 0, 0, 600, 800);
        var column = list.AddComponent<VerticalLayoutGroup>();
        column.ControlChildHeight = true;
        for (var i = 0; i < 5; i++)
        {
            var row = Button("Row" + i, list.Transform, 0, 0, 600, 100);
            Engine.UI.CreateObject("Label", row.Transform).AddComponent<Text>().Value = $"<color=#FFCC00>Row</color> {i}";
        }
        host.Pointer.PointerPosition = Screen(300, 700);
        // Warm-up: first-time work, such as laying out the rows and growing the reused list,
        // belongs before the count. Without it the loop would be charged for set-up instead of
        // steady frames.
        host.RunFrames(3);
        UIRenderer.Collect(commands);

        // The counter covers the current thread alone, and the expected difference is exactly
        // zero, so a single boxed value or new closure per frame on this thread fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            host.RunFrames(1);
            UIRenderer.Collect(commands);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
