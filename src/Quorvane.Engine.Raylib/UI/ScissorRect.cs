namespace Quorvane.Engine.Raylib;

/// <summary>
/// A scissor box in whole screen pixels, top-left origin. Edges round to the nearest pixel, so two
/// clip rectangles that share an edge neither overlap nor leave a gap.
/// </summary>
public readonly record struct ScissorRect(int X, int Y, int Width, int Height)
{
    /// <summary>True when nothing inside can show.</summary>
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The pixels of <paramref name="clip"/> that lie on a screen of the given size.</summary>
    public static ScissorRect FromClip(Rect clip, int screenWidth, int screenHeight)
    {
        var x0 = Math.Clamp((int)MathF.Round(clip.X), 0, screenWidth);
        var y0 = Math.Clamp((int)MathF.Round(clip.Y), 0, screenHeight);
        var x1 = Math.Clamp((int)MathF.Round(clip.XMax), 0, screenWidth);
        var y1 = Math.Clamp((int)MathF.Round(clip.YMax), 0, screenHeight);
        return new ScissorRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>True when the box is the whole screen, so no scissor is needed.</summary>
    public bool Covers(int screenWidth, int screenHeight) => X == 0 && Y == 0 && Width == screenWidth && Height == screenHeight;

    /// <summary>The overlap of two boxes (empty when they do not meet).</summary>
    public ScissorRect Intersect(ScissorRect other)
    {
        var x0 = Math.Max(X, other.X);
        var y0 = Math.Max(Y, other.Y);
        var x1 = Math.Min(X + Width, other.X + other.Width);
        var y1 = Math.Min(Y + Height, other.Y + other.Height);
        return new ScissorRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
