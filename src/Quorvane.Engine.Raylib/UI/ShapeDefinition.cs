using System.Numerics;

namespace Quorvane.Engine.Raylib;

/// <summary>How a shape is stretched over a rectangle that is not its own size.</summary>
public enum ShapeSlicing
{
    /// <summary>The whole texture is stretched.</summary>
    Stretch,

    /// <summary>Nine-slice: corners keep a fixed size (the sprite's border, else the shape's own).</summary>
    Corners,

    /// <summary>Nine-slice with corners of half the rectangle's height, so the ends stay round at any size.</summary>
    Ends,
}

/// <summary>
/// A procedural UI shape: the size of the texture it is rasterised into, how it slices, and its
/// opacity at each texture pixel (measured from the texture's centre, y down). Shapes are white;
/// the draw colour tints them.
/// </summary>
public sealed record ShapeDefinition(string Id, int Width, int Height, ShapeSlicing Slicing, float Border, Func<Vector2, float> Alpha)
{
    /// <summary>Opacity at the centre of texture pixel (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public float AlphaAt(int x, int y) => Alpha(new Vector2(x + 0.5f - Width * 0.5f, y + 0.5f - Height * 0.5f));
}
