using System.Numerics;

namespace Quorvane.Engine;

/// <summary>Size of the drawing surface in pixels and the part of it safe from notches and bars.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 540;

    public static int Height { get; private set; } = 960;

    /// <summary>Safe area in pixels, origin top-left; the whole screen on the desktop.</summary>
    public static Rect SafeArea { get; set; } = new(0, 0, 540, 960);

    public static Vector2 Size => new(Width, Height);

    /// <summary>Called by hosts when the surface is created or resized.</summary>
    public static void SetSize(int width, int height)
    {
        var safeIsFull = SafeArea == new Rect(0, 0, Width, Height);
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        if (safeIsFull) SafeArea = new Rect(0, 0, Width, Height);
    }
}
