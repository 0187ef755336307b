namespace Quorvane.Engine.Raylib;

/// <summary>
/// The mipmap levels of a texture made on the CPU: each level half the size of the one before (at
/// least one pixel), every pixel the mean of the two-by-two block under it, all levels laid one after
/// another base first, as the GPU upload reads them. The software GL of a virtual display takes tens
/// of milliseconds per texture to make the same levels, most of a first frame's budget.
/// </summary>
public static class MipmapChain
{
    /// <summary>Every level of <paramref name="pixels"/> (<paramref name="channels"/> bytes a pixel); <paramref name="levels"/> counts the base too.</summary>
    public static byte[] Build(ReadOnlySpan<byte> pixels, int width, int height, int channels, out int levels)
    {
        var total = 0;
        levels = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * channels;
            levels++;
            if (w == 1 && h == 1) break;
        }
        var chain = new byte[total];
        pixels[..(width * height * channels)].CopyTo(chain);
        var source = 0;
        for (int w = width, h = height; w > 1 || h > 1; )
        {
            int nextWidth = Math.Max(1, w / 2), nextHeight = Math.Max(1, h / 2);
            var target = source + w * h * channels;
            Halve(chain, source, w, h, target, nextWidth, nextHeight, channels);
            source = target;
            (w, h) = (nextWidth, nextHeight);
        }
        return chain;
    }

    private static void Halve(byte[] chain, int source, int width, int height, int target, int nextWidth, int nextHeight, int channels)
    {
        for (var y = 0; y < nextHeight; y++)
        {
            int y0 = Math.Min(2 * y, height - 1), y1 = Math.Min(2 * y + 1, height - 1);
            for (var x = 0; x < nextWidth; x++)
            {
                int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
                for (var c = 0; c < channels; c++)
                {
                    var sum = chain[source + (y0 * width + x0) * channels + c] + chain[source + (y0 * width + x1) * channels + c]
                        + chain[source + (y1 * width + x0) * channels + c] + chain[source + (y1 * width + x1) * channels + c];
                    chain[target + (y * nextWidth + x) * channels + c] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
