using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Scales a canvas with the screen: the reference resolution is laid out as authored, and other
/// screens blend the width and height ratios in log space by <see cref="MatchWidthOrHeight"/>
/// (0 = follow width, 1 = follow height), so the blend is symmetric between shrinking and growing.
/// </summary>
public sealed class CanvasScaler : Component
{
    private float match;

    /// <summary>Screen size in pixels the UI is authored for; it lays out at a scale of 1 there.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 follows the width ratio, 1 the height ratio; clamped to 0..1.</summary>
    public float MatchWidthOrHeight { get => match; set => match = MathX.Clamp01(value); }

    /// <summary>The scale factor last applied to the canvas.</summary>
    public float ScaleFactor => GameObject.GetComponent<Canvas>()?.ScaleFactor ?? ComputeScaleFactor(Screen.Size);

    /// <summary>Pixels per canvas unit for a screen of <paramref name="screenSize"/> pixels.</summary>
    public float ComputeScaleFactor(Vector2 screenSize)
    {
        if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f) return 1f;
        var logWidth = MathF.Log2(screenSize.X / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / ReferenceResolution.Y);
        return MathF.Pow(2f, MathX.Lerp(logWidth, logHeight, match));
    }
}
