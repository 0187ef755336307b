using System.Numerics;

namespace Quorvane.Engine.Raylib;

/// <summary>Sizes on screen of things placed in the world, for texts and particles drawn flat after the world pass.</summary>
internal static class ScreenProjection
{
    /// <summary>Pixels of the camera's picture per world unit at <paramref name="depth"/> in front of <paramref name="camera"/>.</summary>
    public static float PixelsPerUnit(Camera camera, float depth)
    {
        var visibleHeight = camera.Orthographic
            ? 2f * camera.OrthographicSize
            : 2f * depth * MathF.Tan(camera.FieldOfView * 0.5f * MathX.DEG_TO_RAD);
        return visibleHeight > 0f ? camera.PixelHeight / visibleHeight : 0f;
    }

    /// <summary>How far left and up of the anchor point the top-left corner of a block of <paramref name="size"/> lies.</summary>
    public static Vector2 AnchorOffset(TextAnchor anchor, Vector2 size)
    {
        var index = (int)anchor;
        return new Vector2(index % 3 * 0.5f * size.X, index / 3 * 0.5f * size.Y);
    }
}
