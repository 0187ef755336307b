using System.Numerics;

namespace Quorvane.Engine.Raylib;

/// <summary>One piece of a sliced image: the texture region (pixels, y down) and where it lands on screen.</summary>
public readonly record struct SlicePatch(Rect Source, Rect Destination);

/// <summary>
/// Nine-slice geometry: corners keep their border size, edges stretch one way, the centre both.
/// When the rectangle is smaller than two borders, both borders on that axis shrink in proportion
/// so the corners meet instead of overlapping.
/// </summary>
public static class NineSlice
{
    /// <summary>Most patches <see cref="Compute"/> writes.</summary>
    public const int MAX_PATCHES = 9;

    /// <summary>
    /// Writes the non-empty patches for drawing a texture of <paramref name="sourceSize"/> over
    /// <paramref name="destination"/> and returns how many. Borders are in texture pixels on the
    /// source side and screen pixels on the destination side.
    /// </summary>
    public static int Compute(Rect destination, Vector2 sourceSize, SpriteBorder sourceBorder, SpriteBorder destinationBorder, Span<SlicePatch> patches)
    {
        Span<float> sx = stackalloc float[4];
        Span<float> sy = stackalloc float[4];
        Span<float> dx = stackalloc float[4];
        Span<float> dy = stackalloc float[4];
        Edges(0f, sourceSize.X, sourceBorder.Left, sourceBorder.Right, sx);
        Edges(0f, sourceSize.Y, sourceBorder.Top, sourceBorder.Bottom, sy);
        Edges(destination.X, destination.Width, destinationBorder.Left, destinationBorder.Right, dx);
        Edges(destination.Y, destination.Height, destinationBorder.Top, destinationBorder.Bottom, dy);
        var count = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var target = new Rect(dx[column], dy[row], dx[column + 1] - dx[column], dy[row + 1] - dy[row]);
                if (target.Width <= 0f || target.Height <= 0f) continue;
                var source = new Rect(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]);
                patches[count++] = new SlicePatch(source, target);
            }
        }
        return count;
    }

    private static void Edges(float start, float length, float near, float far, Span<float> edges)
    {
        near = MathF.Max(0f, near);
        far = MathF.Max(0f, far);
        var sum = near + far;
        if (sum > length && sum > 0f)
        {
            var k = length / sum;
            near *= k;
            far *= k;
        }
        edges[0] = start;
        edges[1] = start + near;
        edges[2] = start + length - far;
        edges[3] = start + length;
    }
}
