using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Quorvane.Engine.Raylib;

/// <summary>One mipmapped texture per procedural shape, made once when the window opens.</summary>
internal sealed unsafe class ShapeAtlas : IDisposable
{
    private readonly Texture2D[] textures;

    public ShapeAtlas()
    {
        var shapes = UIShapes.All;
        textures = new Texture2D[shapes.Count];
        for (var i = 0; i < shapes.Count; i++) textures[i] = Upload(shapes[i]);
    }

    /// <summary>The texture of the shape at <paramref name="index"/> in <see cref="UIShapes.All"/>.</summary>
    public Texture2D this[int index] => textures[index];

    public void Dispose()
    {
        for (var i = 0; i < textures.Length; i++)
            if (textures[i].Id != 0) Raylib_cs.Raylib.UnloadTexture(textures[i]);
        Array.Clear(textures);
    }

    private static Texture2D Upload(ShapeDefinition shape)
    {
        var pixels = ShapeRaster.Rasterize(shape);
        fixed (byte* data = pixels)
        {
            var image = new RlImage
            {
                Data = data,
                Width = shape.Width,
                Height = shape.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
            Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
    }
}
