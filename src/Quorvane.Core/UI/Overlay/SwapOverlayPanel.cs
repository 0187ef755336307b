using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A cover that sweeps a gradient band down over the screen: the band enters from above until its
/// opaque span covers the screen, and on hiding carries on down and out. The band is at least as tall
/// as the screen divided by the share of the gradient that is fully opaque.
/// </summary>
public sealed class SwapOverlayPanel : Component, IOverlayPanel
{
    /// <summary>Pixels of the band's one-pixel-wide texture.</summary>
    public const int TEXTURE_HEIGHT = 100;

    // Overlap on the sides, so no sliver of the scene shows at either edge.
    private const float SIDE_OVERLAP = 10f;

    public GradientImage? image;
    public Gradient? gradient;
    public GameObject? loadingObject;

    private Vector2 size;
    private Vector2 center;
    private Canvas? canvas;
    private CanvasScaler? scaler;
    private TweenCase? tweenCase;

    /// <summary>The band's size in reference units, known after <see cref="Init"/>.</summary>
    public Vector2 Size => size;

    /// <summary>The band's anchored position at which the screen is covered.</summary>
    public Vector2 Center => center;

    public void Init()
    {
        canvas = GetComponent<Canvas>();
        scaler = UIController.CanvasScaler;
        Measure();
        if (image == null) return;
        image.SetTexture(Texture(gradient));
        image.GameObject.Rect().AnchoredPosition = new Vector2(0f, size.Y);
    }

    // The band is sized for the window as it is when a sweep starts, so a resized window is still covered.
    private void Measure()
    {
        var pixels = (canvas?.RectTransform ?? GameObject.Rect()).ScreenRect.Size;
        var reference = scaler?.ReferenceResolution ?? new Vector2(1080f, 1920f);
        var screen = UIController.IsTablet
            ? new Vector2(reference.Y * pixels.X / pixels.Y, reference.Y)
            : new Vector2(reference.X, reference.X * pixels.Y / pixels.X);

        var (from, to) = OpaqueSpan(gradient);
        size = new Vector2(screen.X + SIDE_OVERLAP, screen.Y / (to - from));
        // The gradient runs from the band's bottom to its top; this puts the middle of its opaque span on the screen's centre.
        center = new Vector2(0f, (0.5f - (from + to) / 2f) * size.Y);
        if (image != null) image.GameObject.Rect().SizeDelta = size;
    }

    /// <summary>
    /// The span of the gradient that is fully opaque: from the first to the last alpha key at exactly 1
    /// (0 and 1 without such keys). A gradient whose opaque span is empty cannot cover the screen; it
    /// is reported and the whole band is used.
    /// </summary>
    public static (float From, float To) OpaqueSpan(Gradient? gradient)
    {
        float? from = null, to = null;
        if (gradient != null)
        {
            foreach (var key in gradient.AlphaKeys)
            {
                if (key.Alpha != 1f) continue;
                from ??= key.Time;
                to = key.Time;
            }
        }
        var span = (From: from ?? 0f, To: to ?? 1f);
        if (span.To > span.From) return span;
        Log.Error($"[Overlay]: The sweep's gradient is fully opaque only at {span.From}; it needs an opaque span. Using the whole band.");
        return (0f, 1f);
    }

    /// <summary>The band's texture, bottom pixel first: pixel j has the gradient's colour at j / 99.</summary>
    public static Color[] Texture(Gradient? gradient)
    {
        var pixels = new Color[TEXTURE_HEIGHT];
        for (var j = 0; j < TEXTURE_HEIGHT; j++) pixels[j] = gradient?.Evaluate(j / (TEXTURE_HEIGHT - 1f)) ?? Color.Black;
        return pixels;
    }

    public void Show(float duration, SimpleCallback? onCompleted)
    {
        Measure();
        Sweep(new Vector2(0f, size.Y), center, duration, onCompleted);
    }

    public void Hide(float duration, SimpleCallback? onCompleted) => Sweep(center, new Vector2(0f, -size.Y), duration, onCompleted);

    public void Clear() => tweenCase.KillActive();

    public void SetState(bool state)
    {
        if (canvas != null) canvas.Enabled = state;
    }

    public void SetLoadingState(bool state) => loadingObject?.SetActive(state);

    private void Sweep(Vector2 from, Vector2 to, float duration, SimpleCallback? onCompleted)
    {
        tweenCase.KillActive();
        if (image == null)
        {
            onCompleted?.Invoke();
            return;
        }
        var rect = image.GameObject.Rect();
        rect.AnchoredPosition = from;
        tweenCase = rect.DOAnchoredPosition(to, duration, unscaledTime: true).SetEasing(Ease.Type.Linear);
        if (onCompleted != null) tweenCase.OnComplete(onCompleted);
    }
}
