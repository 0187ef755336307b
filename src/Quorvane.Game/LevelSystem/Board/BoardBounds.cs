using System.Numerics;

namespace Quorvane;

/// <summary>An axis-aligned box given by its centre and half-extents.</summary>
public readonly record struct BoardBounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Size => Extents * 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;
}
