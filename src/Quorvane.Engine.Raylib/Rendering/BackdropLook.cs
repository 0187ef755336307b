using System.Numerics;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// What the screen behind the world shows for a camera's background colour: a vertical gradient from a deep shade
/// at the top to a lighter one at the bottom, and a soft light glow over it in the middle where the board sits,
/// strongest at its centre and fading linearly to nothing at its radius.
/// </summary>
internal readonly record struct BackdropLook(Color Top, Color Bottom, Color Glow, Vector2 GlowCentre, float GlowRadius, int Height)
{
    /// <summary>The glow's opacity at its centre.</summary>
    public const float GLOW_STRENGTH = 0.35f;

    public static BackdropLook For(Color background, int width, int height)
    {
        var opaque = background.WithAlpha(1f);
        return new BackdropLook(
            Color.Lerp(opaque, Color.Black, 0.55f),
            Color.Lerp(opaque, Color.White, 0.12f),
            Color.Lerp(opaque, Color.White, 0.3f),
            new Vector2(width / 2, (int)(height * 0.48f)),
            MathF.Max(1f, MathF.Max(width, height) * 0.55f),
            Math.Max(1, height));
    }

    /// <summary>The glow's opacity at <paramref name="distance"/> pixels from its centre.</summary>
    public float GlowAt(float distance) => GLOW_STRENGTH * MathF.Max(0f, 1f - distance / GlowRadius);

    /// <summary>The opaque colour at screen pixel <paramref name="point"/> (y down).</summary>
    public Color ColorAt(Vector2 point)
    {
        var gradient = Color.Lerp(Top, Bottom, point.Y / Height);
        return Color.Lerp(gradient, Glow, GlowAt(Vector2.Distance(point, GlowCentre))).WithAlpha(1f);
    }
}
