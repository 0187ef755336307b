/*
 * Names a vector's coordinates and lets the single-axis cases read or replace the one they were
 * given.
 */
using System.Numerics;

namespace Quorvane;

/// <summary>Index of one coordinate of a 3-D vector.</summary>
public enum VectorAxis
{
    X = 0,
    Y = 1,
    Z = 2,
}

internal static class VectorAxisExtensions
{
    public static float Get(this Vector3 vector, VectorAxis axis) => axis switch
    {
        VectorAxis.X => vector.X,
        VectorAxis.Y => vector.Y,
        _ => vector.Z,
    };

    /// <summary>
    /// The vector arrives as a copy, so the caller's own is unchanged and the returned one must be
    /// assigned.
    /// </summary>
    public static Vector3 With(this Vector3 vector, VectorAxis axis, float value)
    {
        switch (axis)
        {
            case VectorAxis.X: vector.X = value; break;
            case VectorAxis.Y: vector.Y = value; break;
            default: vector.Z = value; break;
        }
        return vector;
    }
}
