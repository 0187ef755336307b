/*
 * Drives the static Overlay through Show and Hide on a 1080 × 1920 host and checks the panel that
 * covers the screen. The Controller helper builds a canvas, lets the test add children, and only
 * then runs Init and InitPages, because the panel has to be in place, with its gradient set, by
 * the time Overlay takes it up. SweepWith builds on Controller to make a sweep panel from a list
 * of alpha keys. Fades last 0.3 seconds, and running 0.35 seconds takes a test just past the end
 * of one.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Screens;

/// <summary>The scene-change cover: finding its panel, the temporary fade, the fade and sweep panels.</summary>
public sealed class OverlayTests : IDisposable
{
    private readonly HeadlessHost host;

    public OverlayTests()
    {
        host = new HeadlessHost(screenWidth: 1080, screenHeight: 1920);
        Quorvane.Tween.Create();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_scene_without_a_panel_gets_a_transparent_cover_that_fades_to_black_in_real_time_and_swallows_taps()
    {
        var taps = 0;
        var beneath = UIBuild.PillButton("Beneath", UI.CreateCanvas("Game Page").Transform, "Play", UIPalette.Accent, Vector2.Zero, new Vector2(600f, 600f));
        beneath.OnClick += () => taps++;
        EventSystem.EnsureExists();
        var controller = Controller(_ => { });

        var cover = controller.Transform.Find(Overlay.TEMP_OVERLAY_NAME)!.GameObject;
        var canvas = cover.GetComponent<Canvas>()!;
        var panel = Assert.IsType<DummyOverlayPanel>(Overlay.OverlayPanel);
        Assert.Equal(Layers.UI, cover.Layer);
        Assert.True(canvas.OverrideSorting);
        Assert.Equal(999, canvas.SortingOrder);
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero), (cover.Rect().AnchorMin, cover.Rect().AnchorMax, cover.Rect().SizeDelta));
        Assert.Equal(DummyOverlayPanel.IMAGE_NAME, panel.Image!.GameObject.Name);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), panel.Image.Color);
        Assert.False(canvas.Enabled);

        var covered = 0;
        // With the game clock stopped, the fade can only advance on real time. After 0.25 seconds
        // the callback is still waiting; another 0.1 passes the 0.3 second end.
        Time.TimeScale = 0f;
        Overlay.Show(0.3f, () => covered++, showLoadingAnimation: true);
        Assert.True(canvas.Enabled);
        host.RunSeconds(0.25f);
        Assert.Equal(0, covered);
        host.RunSeconds(0.1f);

        Assert.Equal(1, covered);
        Assert.Equal(1f, panel.Image.Color.A);
        // The tap lands in the middle of the screen, over the button. The opaque cover takes it,
        // while the same tap after Hide reaches the button because the cover's canvas is disabled.
        host.Tap(new Vector2(540f, 960f));
        Assert.Equal(0, taps);

        var uncovered = 0;
        Overlay.Hide(0.3f, () => uncovered++);
        host.RunSeconds(0.35f);
        Assert.Equal(1, uncovered);
        Assert.False(canvas.Enabled);
        host.Tap(new Vector2(540f, 960f));
        Assert.Equal(1, taps);
    }

    [Fact]
    public void The_first_child_with_a_panel_is_the_cover_and_its_loading_indicator_follows_the_request()
    {
        FadeOverlayPanel? fade = null;
        // The order of children matters: the plain object is passed over, and the fade panel wins
        // over the sweep panel because it comes first.
        Controller(root =>
        {
            UI.CreateObject("Not a panel", root);
            fade = OverlayPanelBuilder.CreateFadePanel(root);
            OverlayPanelBuilder.CreateSwapPanel(root);
        });
        Assert.Same(fade, Overlay.OverlayPanel);
        var canvas = fade!.GetComponent<Canvas>()!;
        Assert.Equal(0f, fade.CanvasGroup!.Alpha);
        Assert.False(fade.loadingObject!.ActiveSelf);

        var covered = 0;
        Overlay.Show(0.3f, () => covered++, showLoadingAnimation: true);
        host.RunSeconds(0.35f);
        Assert.Equal((1, 1f, true, true), (covered, fade.CanvasGroup.Alpha, canvas.Enabled, fade.loadingObject.ActiveSelf));

        Overlay.Hide(0.3f);
        host.RunSeconds(0.35f);
        Assert.Equal((0f, false, false), (fade.CanvasGroup.Alpha, canvas.Enabled, fade.loadingObject.ActiveSelf));

        // The earlier Show turned the indicator on, so this one, which does not ask for it, proves
        // that the request is not carried over.
        Overlay.Show(0.3f, null);
        Assert.False(fade.loadingObject.ActiveSelf);
    }

    /// <summary>
    /// The last two numbers of a row are the start and end of the fully opaque span, as fractions
    /// of the band's height.
    /// </summary>
    public static TheoryData<string, float[], float, float> Gradients() => new()
    {
        // Alpha keys as (time, alpha) pairs.
        { "the game's sweep", [0f, 0f, 0.07f, 0.995f, 0.08f, 1f, 0.92f, 1f, 0.93f, 0.995f, 1f, 0f], 0.08f, 0.92f },
        { "opaque high in the band", [0f, 0f, 0.5f, 1f, 0.9f, 1f, 1f, 0f], 0.5f, 0.9f },
        { "opaque low in the band", [0f, 1f, 0.25f, 1f, 0.6f, 0f], 0f, 0.25f },
    };

    [Theory]
    [MemberData(nameof(Gradients))]
    public void The_sweep_enters_from_above_and_its_opaque_span_covers_the_whole_screen(string what, float[] alphaKeys, float from, float to)
    {
        var panel = SweepWith(alphaKeys);
        var band = panel.image!.GameObject.Rect();

        // The band is stretched until its opaque span alone is as tall as the screen. For the span
        // 0.08 to 0.92 that is 1920 / 0.84, about 2286 units; for 0 to 0.25 it is 7680. The width
        // is the canvas's 1080 plus 10.
        Assert.Equal(new Vector2(1090f, 1920f / (to - from)), panel.Size);
        Assert.Equal(new Vector2(0f, panel.Size.Y), band.AnchoredPosition);
        Assert.True(band.CanvasRect.Y >= 1920f, $"{what}: the band starts above the screen");

        var covered = 0;
        Overlay.Show(0.3f, () => covered++);
        host.RunSeconds(0.35f);

        Assert.Equal(1, covered);
        // An opaque span that is off the band's middle needs a shifted resting place, so the
        // position is compared with Center and the coverage is then checked on the bands
        // themselves.
        Assert.Equal(panel.Center, band.AnchoredPosition);
        AssertScreenCovered(panel.image, what);

        Overlay.Hide(0.3f);
        host.RunSeconds(0.35f);
        Assert.True(band.CanvasRect.YMax <= 0f, $"{what}: the band leaves below the screen");
    }

    [Theory]
    [InlineData(new[] { 0f, 0f, 1f, 0.5f }, 1920f, false)]
    [InlineData(new[] { 0f, 0f, 0.5f, 1f, 1f, 0f }, 1920f, true)]
    public void Without_a_span_of_full_opacity_the_whole_band_is_used_and_a_single_opaque_point_is_reported(float[] alphaKeys, float height, bool reported)
    {
        // The first case never reaches an alpha of 1, so it has no opaque span. The second reaches
        // it only at 0.5, a span of zero length that would make the height 1920 / 0. Both fall
        // back to the screen's height, and only the second logs an error.
        var panel = SweepWith(alphaKeys);

        Assert.Equal(height, panel.Size.Y);
        Assert.Equal(reported, host.Logs.Contains("[Overlay]: The sweep's gradient is fully opaque only at 0.5", LogLevel.Error));
    }

    [Fact]
    public void On_a_tablet_the_sweep_spans_the_canvas_that_follows_the_height()
    {
        // The canvas keeps a height of 1920 on this wider screen, so its width is 1920 × 1536 /
        // 2048 = 1440 and the sweep is 1450 wide.
        Screen.SetSize(1536, 2048);
        var panel = SweepWith([0f, 1f, 1f, 1f]);

        Assert.Equal(new Vector2(1920f * 1536f / 2048f + 10f, 1920f), panel.Size);
    }

    [Fact]
    public void The_sweeps_texture_samples_the_gradient_from_the_bottom_pixel_up()
    {
        var gradient = new Gradient([new GradientColorKey(Color.Black, 0f), new GradientColorKey(Color.White, 1f)], [new GradientAlphaKey(1f, 0f)]);

        // A hundred pixels span 99 steps, so pixel i samples the gradient at i / 99 and both ends
        // are hit exactly; pixel 33 is one third of the way to white.
        var pixels = SwapOverlayPanel.Texture(gradient);

        Assert.Equal(SwapOverlayPanel.TEXTURE_HEIGHT, pixels.Length);
        Assert.Equal(Color.Black, pixels[0]);
        Assert.Equal(33f / 99f, pixels[33].R, 5);
        Assert.Equal(Color.White, pixels[99]);
    }

    /// <summary>
    /// Adds the children before the UIController is initialised, so that panels made by the
    /// callback are found; with an empty callback Overlay makes its own temporary cover.
    /// </summary>
    private UIController Controller(Action<Transform> children)
    {
        var canvas = UI.CreateCanvas("UI");
        children(canvas.Transform);
        var controller = canvas.GameObject.AddComponent<UIController>();
        controller.Init();
        controller.InitPages();
        return controller;
    }

    /// <summary>
    /// Sets the gradient inside the callback, ahead of Init, because the panel's size depends on
    /// it.
    /// </summary>
    private SwapOverlayPanel SweepWith(float[] alphaKeys)
    {
        SwapOverlayPanel? panel = null;
        Controller(root =>
        {
            panel = OverlayPanelBuilder.CreateSwapPanel(root);
            var keys = new GradientAlphaKey[alphaKeys.Length / 2];
            // The array holds time before alpha, but the key takes alpha first, so each pair is
            // swapped: 0.5, 1 becomes a key of alpha 1 at time 0.5.
            for (var i = 0; i < keys.Length; i++) keys[i] = new GradientAlphaKey(alphaKeys[2 * i + 1], alphaKeys[2 * i]);
            panel.gradient = new Gradient([new GradientColorKey(UIPalette.Background, 0f)], keys);
        });
        return panel!;
    }

    // What the player sees: every band over the screen is opaque. The texture's 100 pixels are
    // blended, so where a pixel straddles the span's edge up to 1 % of the scene may show through.
    private static void AssertScreenCovered(GradientImage image, string what)
    {
        var screen = new Rect(0f, 0f, 1080f, 1920f);
        // The limits start reversed, top at 0 and bottom at 1920, so the last assertion fails if
        // no band overlaps the screen at all.
        var top = 0f;
        var bottom = screen.YMax;
        foreach (var band in image.Bands)
        {
            var rect = band.RectTransform.CanvasRect;
            // A sliver under a unit at an edge is less than a pixel of the screen.
            if (MathF.Min(rect.YMax, screen.YMax) - MathF.Max(rect.Y, screen.Y) < 1f) continue;
            Assert.True(band.Color.A >= 0.99f, $"{what}: a band of alpha {band.Color.A} shows at {rect.Y}..{rect.YMax}");
            Assert.True(rect.X <= screen.X && rect.XMax >= screen.XMax, $"{what}: the band is narrower than the screen");
            top = MathF.Max(top, rect.YMax);
            bottom = MathF.Min(bottom, rect.Y);
        }
        Assert.True(top >= screen.YMax - 1f && bottom <= screen.Y + 1f, $"{what}: the cover spans {bottom}..{top}");
    }
}
