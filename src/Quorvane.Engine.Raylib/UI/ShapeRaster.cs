namespace Quorvane.Engine.Raylib;

/// <summary>Rasterises a shape into white RGBA pixels (top row first) whose alpha is the shape's opacity.</summary>
public static class ShapeRaster
{
    public static byte[] Rasterize(ShapeDefinition shape)
    {
        var pixels = new byte[shape.Width * shape.Height * 4];
        for (var y = 0; y < shape.Height; y++)
        {
            for (var x = 0; x < shape.Width; x++)
            {
                var i = (y * shape.Width + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(Math.Clamp(shape.AlphaAt(x, y), 0f, 1f) * 255f);
            }
        }
        return pixels;
    }
}
