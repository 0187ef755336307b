/*
 * Checks the built-in UI shapes on the CPU, by asking them for their opacity at single pixels.
 * UIShapes.Find and IndexOf look a shape up by its id, AlphaAt gives the opacity at one pixel, and
 * ShapeRaster.Rasterize turns a whole shape into bytes. The tests cover the lookup, clear corners,
 * solid and hollow spots, the even middle that stretching relies on, and the byte layout.
 */
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public class UIShapesTests
{
    /// <summary>
    /// The ids are listed by hand and not taken from UIShapes.All, so a shape that drops out of
    /// that table fails here. A new shape is covered by the lookup and corner checks only once its
    /// id is added.
    /// </summary>
    public static TheoryData<string> Ids => new()
    {
        UIShapes.PANEL, UIShapes.PILL, UIShapes.CIRCLE, UIShapes.RING, UIShapes.SHADOW, UIShapes.STAR, UIShapes.HEART,
        UIShapes.COIN, UIShapes.LOCK, UIShapes.ARROW, UIShapes.CHECK, UIShapes.CROSS, UIShapes.GEAR, UIShapes.PLUS,
        UIShapes.COIN_PILE, UIShapes.COIN_HEAP, UIShapes.NO_ADS, UIShapes.GIFT, UIShapes.PLAY,
        UIShapes.HAMMER, UIShapes.TNT, UIShapes.DRILL,
        UIShapes.HEX_RING_BOLD, UIShapes.PILL_RING, UIShapes.PILL_RING_BOLD,
        UIShapes.MUSIC, UIShapes.MUSIC_OFF, UIShapes.SOUND, UIShapes.SOUND_OFF, UIShapes.VIBRATE, UIShapes.VIBRATE_OFF,
        UIShapes.SHIELD, UIShapes.DOCUMENT, UIShapes.RESTORE, UIShapes.EXIT, UIShapes.HOME,
        UIShapes.INFINITY, UIShapes.CLOCK,
    };

    [Theory]
    [MemberData(nameof(Ids))]
    public void EveryShapeIsFoundByItsIdAndLeavesItsTextureEdgeClear(string id)
    {
        var shape = UIShapes.Find(id);

        Assert.NotNull(shape);
        Assert.Equal(id, shape.Id);
        // Both lookups must lead to the same object, so an index can stand for a shape wherever an
        // id could.
        Assert.Same(shape, UIShapes.All[UIShapes.IndexOf(id)]);
        // A clear corner pixel means stretching or mipmapping never smears the shape into the edge.
        Assert.Equal(0f, shape.AlphaAt(0, 0), 2);
        // Width - 1 and Height - 1 address the last pixel, so this is the corner opposite the one
        // above.
        Assert.Equal(0f, shape.AlphaAt(shape.Width - 1, shape.Height - 1), 2);
    }

    [Fact]
    public void UnknownIdsAreNotShapes()
    {
        // A failed search gives null from Find and -1 from IndexOf, and a null id counts as
        // unknown instead of throwing. Callers have to test for these before they use the result.
        Assert.Null(UIShapes.Find("hexagon"));
        Assert.Null(UIShapes.Find(null));
        Assert.Equal(-1, UIShapes.IndexOf("Panel"));
    }

    // Pixel offsets from the texture centre: solid parts and the holes that make each shape read.
    [Theory]
    [InlineData(UIShapes.CIRCLE, 0, 0, 1f)]
    [InlineData(UIShapes.RING, 0, 0, 0f)]
    [InlineData(UIShapes.RING, 52, 0, 1f)]
    [InlineData(UIShapes.COIN, 0, 0, 1f)]
    [InlineData(UIShapes.COIN, 44, 0, 0f)]
    [InlineData(UIShapes.COIN, 55, 0, 1f)]
    [InlineData(UIShapes.GEAR, 0, 0, 0f)]
    [InlineData(UIShapes.GEAR, 30, 0, 1f)]
    [InlineData(UIShapes.LOCK, 0, 12, 0f)]
    [InlineData(UIShapes.LOCK, 30, 30, 1f)]
    [InlineData(UIShapes.STAR, 0, -50, 1f)]
    [InlineData(UIShapes.STAR, 40, -40, 0f)]
    [InlineData(UIShapes.PLUS, 40, 40, 0f)]
    [InlineData(UIShapes.PLUS, 40, 0, 1f)]
    [InlineData(UIShapes.HEART, 0, 40, 1f)]
    [InlineData(UIShapes.HEART, 0, -40, 0f)]
    // The front coin cuts a gap into the coins behind it, so the pile reads as separate coins.
    [InlineData(UIShapes.COIN_PILE, 0, 20, 1f)]
    [InlineData(UIShapes.COIN_PILE, 0, -16, 1f)]
    [InlineData(UIShapes.COIN_PILE, 0, 5, 0f)]
    [InlineData(UIShapes.COIN_HEAP, 0, 30, 1f)]
    [InlineData(UIShapes.COIN_HEAP, 0, 42, 0f)]
    [InlineData(UIShapes.NO_ADS, 50, 0, 1f)]
    [InlineData(UIShapes.NO_ADS, 0, 0, 1f)]
    [InlineData(UIShapes.NO_ADS, 20, -20, 0f)]
    [InlineData(UIShapes.GIFT, 0, 30, 0f)]
    [InlineData(UIShapes.GIFT, 20, 30, 1f)]
    [InlineData(UIShapes.PLAY, 0, 0, 1f)]
    [InlineData(UIShapes.PLAY, 40, 40, 0f)]
    [InlineData(UIShapes.HAMMER, 22, -22, 1f)]
    [InlineData(UIShapes.HAMMER, -30, -30, 0f)]
    [InlineData(UIShapes.HAMMER, -30, 30, 1f)]
    [InlineData(UIShapes.TNT, 27, 40, 1f)]
    [InlineData(UIShapes.TNT, -40, -40, 0f)]
    [InlineData(UIShapes.DRILL, 0, -36, 1f)]
    [InlineData(UIShapes.DRILL, 0, 16, 0f)]
    [InlineData(UIShapes.DRILL, 0, 45, 1f)]
    [InlineData(UIShapes.HEX_RING_BOLD, 0, 0, 0f)]
    [InlineData(UIShapes.HEX_RING_BOLD, 0, 48, 1f)]
    [InlineData(UIShapes.MUSIC, -28, 32, 1f)]
    [InlineData(UIShapes.MUSIC, 0, 0, 0f)]
    [InlineData(UIShapes.VIBRATE, 0, 0, 0f)]
    [InlineData(UIShapes.VIBRATE, 20, 0, 1f)]
    [InlineData(UIShapes.SHIELD, 0, -30, 1f)]
    [InlineData(UIShapes.SHIELD, -4, 16, 0f)]
    [InlineData(UIShapes.DOCUMENT, 0, -20, 1f)]
    [InlineData(UIShapes.DOCUMENT, 0, 14, 0f)]
    [InlineData(UIShapes.RESTORE, 0, 0, 0f)]
    [InlineData(UIShapes.RESTORE, -24, 24, 1f)]
    [InlineData(UIShapes.RESTORE, 24, 24, 1f)]
    [InlineData(UIShapes.RESTORE, 26, -20, 0f)]
    [InlineData(UIShapes.EXIT, -40, 0, 1f)]
    [InlineData(UIShapes.EXIT, -14, 30, 0f)]
    [InlineData(UIShapes.EXIT, 30, 0, 1f)]
    [InlineData(UIShapes.HOME, 0, -30, 1f)]
    [InlineData(UIShapes.HOME, 0, 30, 0f)]
    // A switch that is off is struck through, with a gap cut round the stroke where it crosses the icon.
    [InlineData(UIShapes.SOUND, -34, 0, 1f)]
    [InlineData(UIShapes.SOUND, 26, 0, 1f)]
    [InlineData(UIShapes.SOUND, 14, 0, 0f)]
    [InlineData(UIShapes.SOUND, -4, -16, 1f)]
    [InlineData(UIShapes.SOUND_OFF, -4, -16, 0f)]
    [InlineData(UIShapes.SOUND_OFF, 0, 0, 1f)]
    [InlineData(UIShapes.MUSIC_OFF, 0, 0, 1f)]
    [InlineData(UIShapes.VIBRATE_OFF, -40, -40, 1f)]
    // The infinity mark crosses in the middle and leaves the middle of each loop open.
    [InlineData(UIShapes.INFINITY, 0, 0, 1f)]
    [InlineData(UIShapes.INFINITY, 30, 0, 0f)]
    [InlineData(UIShapes.INFINITY, -30, 0, 0f)]
    [InlineData(UIShapes.INFINITY, 52, 0, 1f)]
    [InlineData(UIShapes.INFINITY, 0, 30, 0f)]
    [InlineData(UIShapes.CLOCK, 0, -20, 1f)]
    [InlineData(UIShapes.CLOCK, -20, 20, 0f)]
    [InlineData(UIShapes.CLOCK, 48, 0, 1f)]
    public void ShapesAreSolidAndHollowWhereTheyShouldBe(string id, int dx, int dy, float expected)
    {
        // The null-forgiving mark relies on the ids being known; the lookup test above reports a
        // missing one more clearly.
        var shape = UIShapes.Find(id)!;
        // Offsets count from the middle pixel with y growing downwards, so (0, -50) on the star is
        // its upper tip. The coin reads 1 at 0, 0 at 44 and 1 at 55 along x: a disc, a gap and a
        // rim. At (-4, -16) the sound icon is solid but its struck-out form is clear, because that
        // spot lies in the gap beside the stroke. Only one decimal is compared, yet a probe must
        // stay away from soft edges, where the opacity lies between 0 and 1.
        Assert.Equal(expected, shape.AlphaAt(shape.Width / 2 + dx, shape.Height / 2 + dy), 1);
    }

    [Theory]
    [InlineData(UIShapes.PANEL)]
    [InlineData(UIShapes.PILL)]
    [InlineData(UIShapes.SHADOW)]
    [InlineData(UIShapes.PILL_RING)]
    [InlineData(UIShapes.PILL_RING_BOLD)]
    public void SlicedShapesAreUniformBetweenTheirBorders(string id)
    {
        // The middle band is stretched when sliced, so every column in it must look the same.
        var shape = UIShapes.Find(id)!;
        // The first column past the left border. With a border of 20 on a width of 64, the band
        // runs from column 20 to 43.
        var first = (int)shape.Border;
        var last = shape.Width - (int)shape.Border - 1;
        // Rows may differ from one another, since a rounded or shaded outline changes with height;
        // what must agree is the opacity at both ends of the band within a row. The check compares
        // those two columns to three decimals.
        for (var y = 0; y < shape.Height; y++)
            Assert.Equal(shape.AlphaAt(first, y), shape.AlphaAt(last, y), 3);
    }

    [Fact]
    public void RasterisedPixelsAreWhiteWithTheShapesOpacity()
    {
        var shape = UIShapes.Find(UIShapes.CIRCLE)!;
        var pixels = ShapeRaster.Rasterize(shape);

        // Four bytes per pixel, with the rows packed one after another and no padding between
        // them.
        Assert.Equal(shape.Width * shape.Height * 4, pixels.Length);
        // Row times width plus column gives the pixel, and times 4 its first byte. For a 128 x 128
        // shape that would be (64 * 128 + 64) * 4 = 33024.
        var centre = (shape.Height / 2 * shape.Width + shape.Width / 2) * 4;
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, pixels[centre..(centre + 4)]);
        // A clear pixel is still white and only its alpha is 0. Black there would bleed into the
        // outline as a dark fringe when the texture is filtered, and a tint multiplied onto white
        // comes out unchanged.
        Assert.Equal(new byte[] { 255, 255, 255, 0 }, pixels[..4]);
    }
}
