using Quorvane.Engine;

namespace Quorvane;

/// <summary>The look of one tile colour; <see cref="Color"/> is what the platforms flash.</summary>
public sealed class TileColorData
{
    public TileColor type;
    public Color color = Color.White;

    public TileColor Type => type;

    public Color Color => color;
}
