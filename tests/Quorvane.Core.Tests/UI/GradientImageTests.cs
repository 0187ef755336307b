/*
 * Checks how GradientImage turns a column of pixel colours, listed from the bottom up, into
 * stacked child bands. Each test passes a short colour array to SetTexture and reads back the
 * vertical anchors and colours of Bands, where anchors 0 and 1 are the bottom and top of the
 * picture. The host field belongs to a single test, since xUnit creates the class anew for each
 * case and disposes it afterwards.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Screens;

/// <summary>The gradient picture drawn as bands: what shows where, and how smooth it is.</summary>
public sealed class GradientImageTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // A ramp over nine pixels changes by 32 levels of 255 a step, about as steep as the sweep's edges.
    private static Color[] Ramp(Color from, Color to) => [.. Enumerable.Range(0, 9).Select(i => Color.Lerp(from, to, i / 8f))];

    /// <summary>
    /// A null count leaves the number of bands open, so only the tiling and the colour steps are
    /// checked for that row.
    /// </summary>
    public static TheoryData<string, Color[], int?> Textures() => new()
    {
        { "one flat colour", [Color.Black, Color.Black, Color.Black], 1 },
        { "black to white", Ramp(Color.Black, Color.White), null },
        { "flat, a fade out, flat", [Color.Black, .. Ramp(Color.Black, Color.Black.WithAlpha(0f)), Color.Black.WithAlpha(0f)], null },
    };

    [Theory]
    [MemberData(nameof(Textures))]
    public void Bands_tile_the_rectangle_from_bottom_to_top_without_gaps_and_never_jump_more_than_two_levels(string what, Color[] pixels, int? bandCount)
    {
        var image = UI.CreateObject("Picture").AddComponent<GradientImage>();

        image.SetTexture(pixels);

        var bands = image.Bands;
        if (bandCount != null) Assert.Equal(bandCount, bands.Count);
        Assert.Equal(0f, bands[0].RectTransform.AnchorMin.Y);
        Assert.Equal(1f, bands[^1].RectTransform.AnchorMax.Y);
        for (var i = 1; i < bands.Count; i++)
        {
            Assert.Equal(bands[i - 1].RectTransform.AnchorMax.Y, bands[i].RectTransform.AnchorMin.Y, 6);
            var a = bands[i - 1].Color;
            var b = bands[i].Color;
            // Takes the largest difference among the four channels, alpha included, so a fade of
            // opacity alone is held to the same limit of 2/255, about 0.0078.
            var jump = MathF.Max(MathF.Max(MathF.Abs(a.R - b.R), MathF.Abs(a.G - b.G)), MathF.Max(MathF.Abs(a.B - b.B), MathF.Abs(a.A - b.A)));
            Assert.True(jump <= 2f / 255f + 1e-6f, $"{what}: bands {i - 1} and {i} differ by {jump * 255f:F1} levels");
        }
        Assert.All(bands, band => Assert.False(band.RaycastTarget));
    }

    [Fact]
    public void A_step_too_steep_to_smooth_is_split_into_a_bounded_number_of_bands()
    {
        var image = UI.CreateObject("Picture").AddComponent<GradientImage>();

        // Black to white in one step is 255 levels, which would need well over a hundred bands at
        // two levels each; the count stops at 16, and the steps are coarser here.
        image.SetTexture([Color.Black, Color.White]);

        Assert.Equal(16, image.Bands.Count);
    }

    [Fact]
    public void A_ramp_between_flat_runs_starts_and_ends_where_its_pixels_sit()
    {
        var image = UI.CreateObject("Picture").AddComponent<GradientImage>();

        // Five pixels a quarter apart: black, black, then to clear white, then flat.
        image.SetTexture([Color.Black, Color.Black, Color.White.WithAlpha(0f), Color.White.WithAlpha(0f), Color.White.WithAlpha(0f)]);

        // The five pixels sit at 0, 0.25, 0.5, 0.75 and 1, so the black run fills the first
        // quarter and the last flat run begins at 0.5.
        var bands = image.Bands;
        Assert.Equal((0f, 0.25f, Color.Black), (bands[0].RectTransform.AnchorMin.Y, bands[0].RectTransform.AnchorMax.Y, bands[0].Color));
        Assert.Equal(0.5f, bands[^1].RectTransform.AnchorMin.Y, 5);
        Assert.Equal(Color.White.WithAlpha(0f), bands[^1].Color);
    }
}
