using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// One mipmapped texture per procedural shape, made once when the window opens: the shapes and their
/// mipmap levels are computed side by side on the worker threads (<see cref="Rasterize"/>, pure
/// arithmetic on their own pixels, so it can run while the window is still opening), then uploaded
/// in order on the window's thread.
/// </summary>
internal sealed unsafe class ShapeAtlas : IDisposable
{
    private readonly Texture2D[] textures;

    /// <summary>Uploads <paramref name="chains"/>, made by <see cref="Rasterize"/>; needs an open window.</summary>
    public ShapeAtlas(IReadOnlyList<(byte[] Pixels, int Levels)> chains)
    {
        var shapes = UIShapes.All;
        textures = new Texture2D[shapes.Count];
        for (var i = 0; i < shapes.Count; i++) textures[i] = Upload(shapes[i], chains[i].Pixels, chains[i].Levels);
    }

    /// <summary>Every shape of <see cref="UIShapes.All"/> in its order, with its mipmap levels laid after it; needs no window.</summary>
    public static (byte[] Pixels, int Levels)[] Rasterize()
    {
        var shapes = UIShapes.All;
        var chains = new (byte[] Pixels, int Levels)[shapes.Count];
        Parallel.For(0, shapes.Count, i =>
        {
            var shape = shapes[i];
            var pixels = MipmapChain.Build(ShapeRaster.Rasterize(shape), shape.Width, shape.Height, 4, out var levels);
            chains[i] = (pixels, levels);
        });
        return chains;
    }

    /// <summary>The texture of the shape at <paramref name="index"/> in <see cref="UIShapes.All"/>.</summary>
    public Texture2D this[int index] => textures[index];

    public void Dispose()
    {
        for (var i = 0; i < textures.Length; i++)
            if (textures[i].Id != 0) Raylib_cs.Raylib.UnloadTexture(textures[i]);
        Array.Clear(textures);
    }

    private static Texture2D Upload(ShapeDefinition shape, byte[] pixels, int levels)
    {
        fixed (byte* data = pixels)
        {
            var image = new RlImage
            {
                Data = data,
                Width = shape.Width,
                Height = shape.Height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
    }
}
