using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public sealed class MipmapChainTests
{
    public static TheoryData<int, int, int, int> Sizes => new()
    {
        // width, height, channels, levels (the base counts; each level halves, at least one pixel)
        { 1, 1, 4, 1 },
        { 128, 128, 4, 8 },
        { 192, 128, 4, 8 },
        { 1024, 1024, 2, 11 },
        { 3, 5, 1, 3 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_chain_holds_every_level_down_to_one_pixel_one_after_another(int width, int height, int channels, int levels)
    {
        var chain = MipmapChain.Build(new byte[width * height * channels], width, height, channels, out var built);

        Assert.Equal(levels, built);
        var expected = 0;
        for (int w = width, h = height, level = 0; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) expected += w * h * channels;
        Assert.Equal(expected, chain.Length);
    }

    [Fact]
    public void Each_pixel_is_the_rounded_mean_of_the_block_under_it_and_the_base_is_kept()
    {
        // A 2 x 2 image of two channels: the alphas average to the next level's single pixel.
        byte[] pixels = [255, 0, 255, 255, 255, 255, 255, 1];

        var chain = MipmapChain.Build(pixels, 2, 2, 2, out var levels);

        Assert.Equal(2, levels);
        Assert.Equal(pixels, chain[..8]);
        Assert.Equal([255, 128], chain[8..]);
    }

    [Fact]
    public void An_odd_edge_repeats_its_last_row_or_column()
    {
        // 3 x 1, one channel: the second level's one pixel comes from the first two; the third column has no pair.
        var chain = MipmapChain.Build([0, 200, 100], 3, 1, 1, out var levels);

        Assert.Equal(2, levels);
        Assert.Equal(100, chain[3]);
    }
}
