using Quorvane.Engine;

namespace Quorvane;

/// <summary>The look of one tile colour: the body's material, and the <see cref="Color"/> the platforms flash.</summary>
public sealed class TileColorData
{
    public TileColor type;
    public Material? material;
    public Color color = Color.White;

    public TileColor Type => type;

    public Material? Material => material;

    public Color Color => color;
}
