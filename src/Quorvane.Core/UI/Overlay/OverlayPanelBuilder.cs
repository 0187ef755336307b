using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds the scene-change covers in the game's palette, as children of a scene's UI root. Both
/// swallow every tap while on and carry a spinner for loads that take a moment.
/// </summary>
public static class OverlayPanelBuilder
{
    public const string SWAP_NAME = "Swap Overlay";
    public const string FADE_NAME = "Fade Overlay";

    private static readonly Color indigo = Color.FromHex("#2E3566");

    /// <summary>
    /// The sweep: a deep navy band whose leading and trailing edges glow sky blue through indigo as
    /// they fade out over a tenth of the screen's height each, so the front reads as it sweeps. The spinner rides in the band's opaque middle,
    /// so it arrives and leaves with the cover.
    /// </summary>
    public static SwapOverlayPanel CreateSwapPanel(Transform parent)
    {
        var root = CreateRoot(SWAP_NAME, parent);
        var panel = root.AddComponent<SwapOverlayPanel>();
        panel.gradient = SweepGradient();
        var band = UI.CreateObject("Band", root.Transform);
        panel.image = band.AddComponent<GradientImage>();

        var (from, to) = SwapOverlayPanel.OpaqueSpan(panel.gradient);
        var spinner = CreateSpinner(band.Transform);
        spinner.AnchorMin = spinner.AnchorMax = new Vector2(0.5f, (from + to) / 2f);
        panel.loadingObject = spinner.GameObject;
        return panel;
    }

    /// <summary>A plain fade of the whole screen to the background navy, the spinner at its centre.</summary>
    public static FadeOverlayPanel CreateFadePanel(Transform parent)
    {
        var root = CreateRoot(FADE_NAME, parent);
        var panel = root.AddComponent<FadeOverlayPanel>();
        UIBuild.Image("Background", root.Transform, UIPalette.Background).RectTransform.Stretch();
        panel.loadingObject = CreateSpinner(root.Transform).GameObject;
        return panel;
    }

    /// <summary>The sweep's colours from the band's bottom (its leading edge) to its top.</summary>
    public static Gradient SweepGradient() => new(
        [
            new GradientColorKey(UIPalette.Retry, 0f),
            new GradientColorKey(indigo, 0.035f),
            new GradientColorKey(UIPalette.Background, 0.07f),
            new GradientColorKey(UIPalette.Background, 0.93f),
            new GradientColorKey(indigo, 0.965f),
            new GradientColorKey(UIPalette.Retry, 1f),
        ],
        [
            // Nearly opaque a texel before the span: the band's 100-pixel texture rounds the span inwards.
            new GradientAlphaKey(0f, 0f),
            new GradientAlphaKey(0.995f, 0.07f),
            new GradientAlphaKey(1f, 0.08f),
            new GradientAlphaKey(1f, 0.92f),
            new GradientAlphaKey(0.995f, 0.93f),
            new GradientAlphaKey(0f, 1f),
        ]);

    // Its own canvas over the pages, and a clear full-screen image that catches the pointer.
    private static GameObject CreateRoot(string name, Transform parent)
    {
        var root = UI.CreateObject(name, parent);
        root.Layer = Layers.UI;
        root.Rect().Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = UISortingOrders.SCENE_OVERLAY;
        root.AddComponent<GraphicRaycaster>();
        UIBuild.Image("Blocker", root.Transform, Color.Clear).RectTransform.Stretch();
        return root;
    }

    private static RectTransform CreateSpinner(Transform parent)
    {
        var rect = UI.CreateObject("Loading", parent).Rect();
        rect.SizeDelta = new Vector2(180f, 180f);
        var spinner = rect.GameObject.AddComponent<LoadingSpinner>();
        spinner.degreesPerSecond = LoadingSpinner.CLOCKWISE_DEGREES_PER_SECOND;
        spinner.Build(UIPalette.Accent, radius: 66f, dotSize: 34f);
        rect.GameObject.SetActive(false);
        return rect;
    }
}
