/*
 * Checks the colours tiles are drawn in: each tile colour needs a material of its own, and tiles,
 * platform and arrow must differ enough to be told apart. The two theories run once per row of
 * VisionLimits, which pairs a kind of vision with the smallest distance accepted for it. The tests
 * read one static set of visuals data and do not change it.
 */
using Quorvane.Engine;
using static Quorvane.Tests.Visuals.ColorVision;

namespace Quorvane.Tests.Visuals;

public sealed class PaletteTests
{
    private static readonly TilesVisualsData visuals = GameTemplates.CreateVisualsData();

    [Fact]
    public void Every_tile_colour_has_its_own_material_in_its_own_colour()
    {
        var materials = new HashSet<Material>();
        foreach (var type in Enum.GetValues<TileColor>())
        {
            var entry = visuals.GetColorData(type);
            Assert.NotNull(entry);
            Assert.NotNull(entry!.Material);
            Assert.Equal(entry.Color, entry.Material!.Color);
            // Add returns false for a material already in the set, so the second colour to use it
            // fails and is named.
            Assert.True(materials.Add(entry.Material), $"{type} shares a material");
        }
    }

    public static TheoryData<Vision, float> VisionLimits() => new()
    {
        { Vision.Normal, 0.10f },
        { Vision.Protanopia, 0.05f },
        { Vision.Deuteranopia, 0.05f },
        { Vision.Tritanopia, 0.05f },
    };

    [Theory]
    [MemberData(nameof(VisionLimits))]
    public void Tile_colours_stay_apart(Vision vision, float minimum)
    {
        var colors = visuals.Colors;
        // With j below i each pair is measured once and no colour meets itself: three colours give
        // (1,0), (2,0) and (2,1).
        for (var i = 0; i < colors.Length; i++)
            for (var j = 0; j < i; j++)
            {
                var distance = Distance(colors[i].Color, colors[j].Color, vision);
                Assert.True(distance >= minimum, $"{colors[i].Type} and {colors[j].Type} are {distance:F3} apart for {vision}, under {minimum}");
            }
    }

    [Theory]
    [MemberData(nameof(VisionLimits))]
    public void Tiles_and_their_arrows_stand_off_the_floor(Vision vision, float minimum)
    {
        var floor = BoardMaterials.Platform.Color;
        foreach (var entry in visuals.Colors)
        {
            var distance = Distance(entry.Color, floor, vision);
            Assert.True(distance >= minimum, $"{entry.Type} is {distance:F3} from the platform for {vision}");
            // The arrow reads by its light face on dark tiles and by its dark rim on light ones.
            var face = Distance(entry.Color, BoardMaterials.Arrow.Color, vision);
            var rim = Distance(entry.Color, BoardMaterials.ArrowOutline.Color, vision);
            // The larger distance decides, so face 0.1 and rim 0.45 pass. The 0.3 holds for every
            // vision, unlike minimum.
            Assert.True(MathF.Max(face, rim) >= 0.3f, $"the arrow on {entry.Type} is only {MathF.Max(face, rim):F3} off for {vision}");
        }
    }
}
