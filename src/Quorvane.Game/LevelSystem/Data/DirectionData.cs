using Quorvane.Engine;

namespace Quorvane;

/// <summary>One direction with its bearing and its neighbour offsets for odd and even columns.</summary>
public sealed class DirectionData
{
    public DirectionData(Direction type, float angle, Vector2Int offset, Vector2Int evenOffset)
    {
        Type = type;
        Angle = angle;
        Offset = offset;
        EvenOffset = evenOffset;
    }

    public Direction Type { get; }

    /// <summary>Bearing on the board in degrees from +z towards +x; the tile model turns by exactly this.</summary>
    public float Angle { get; }

    /// <summary>Neighbour offset from an odd column.</summary>
    public Vector2Int Offset { get; }

    /// <summary>Neighbour offset from an even column.</summary>
    public Vector2Int EvenOffset { get; }
}
