using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Shows a texture one pixel wide (its pixels listed from the bottom) stretched over its rectangle
/// and blended linearly between pixels, the first pixel on the bottom edge and the last on the top
/// edge, so a texture sampled from a gradient at even steps shows that gradient where it was sampled.
/// The UI draws no textures made at run time, so the picture is laid out as horizontal bands of
/// plain colour: each step between two pixels is split into up to 16 bands, so neighbouring bands
/// differ by at most two levels of 255 on steps of up to 32 levels; equal neighbours merge.
/// </summary>
public sealed class GradientImage : Component
{
    public const string BAND_NAME = "Band";

    private const float LEVELS_PER_BAND = 2f / 255f;
    private const int MAX_BANDS_PER_STEP = 16;

    private readonly List<Image> bands = new();

    /// <summary>The bands, bottom first.</summary>
    public IReadOnlyList<Image> Bands => bands;

    /// <summary>Replaces the picture with <paramref name="pixels"/> (bottom first).</summary>
    public void SetTexture(IReadOnlyList<Color> pixels)
    {
        foreach (var band in bands) GameObject.Destroy(band.GameObject);
        bands.Clear();
        if (pixels.Count == 0) return;
        if (pixels.Count == 1)
        {
            AddBand(0f, 1f, pixels[0]);
            return;
        }
        var stepHeight = 1f / (pixels.Count - 1);
        var from = 0f;
        var to = 0f;
        var color = pixels[0];
        for (var j = 0; j + 1 < pixels.Count; j++)
        {
            var steps = StepsBetween(pixels[j], pixels[j + 1]);
            for (var s = 0; s < steps; s++)
            {
                var bandColor = Color.LerpUnclamped(pixels[j], pixels[j + 1], (s + 0.5f) / steps);
                var bandEnd = (j + (s + 1f) / steps) * stepHeight;
                if (bandColor != color && to > from)
                {
                    AddBand(from, to, color);
                    from = to;
                }
                color = bandColor;
                to = bandEnd;
            }
        }
        AddBand(from, 1f, color);
    }

    /// <summary>Bands across the step from <paramref name="a"/> to <paramref name="b"/>: one when they are equal.</summary>
    internal static int StepsBetween(Color a, Color b)
    {
        var delta = MathF.Max(MathF.Max(MathF.Abs(a.R - b.R), MathF.Abs(a.G - b.G)), MathF.Max(MathF.Abs(a.B - b.B), MathF.Abs(a.A - b.A)));
        return Math.Clamp((int)MathF.Ceiling(delta / LEVELS_PER_BAND), 1, MAX_BANDS_PER_STEP);
    }

    private void AddBand(float from, float to, Color color)
    {
        if (to <= from) return;
        var rect = UI.CreateObject(BAND_NAME, Transform).Rect();
        // The bands are the picture: they draw first, under anything placed on the image.
        rect.SetSiblingIndex(bands.Count);
        rect.AnchorMin = new Vector2(0f, from);
        rect.AnchorMax = new Vector2(1f, to);
        rect.SetBoth(Vector2.Zero, Vector2.Zero);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        bands.Add(image);
    }
}
