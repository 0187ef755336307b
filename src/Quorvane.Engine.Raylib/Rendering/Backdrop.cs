namespace Quorvane.Engine.Raylib;

/// <summary>
/// The screen behind the world: a vertical gradient from a deep shade of the camera's background colour at the
/// top to a lighter one at the bottom, with a soft glow in the middle where the board sits.
/// </summary>
internal sealed class Backdrop
{
    /// <summary>Used when no camera is live.</summary>
    public static Color DefaultColor => new(0.19f, 0.3f, 0.47f);

    private Color cachedFor = Color.Clear;
    private Raylib_cs.Color top;
    private Raylib_cs.Color bottom;
    private Raylib_cs.Color glow;
    private Raylib_cs.Color glowEdge;

    public void Draw(Color background)
    {
        if (background != cachedFor) Derive(background);
        Raylib_cs.Raylib.DrawRectangleGradientV(0, 0, Screen.Width, Screen.Height, top, bottom);
        var radius = MathF.Max(Screen.Width, Screen.Height) * 0.55f;
        Raylib_cs.Raylib.DrawCircleGradient(Screen.Width / 2, (int)(Screen.Height * 0.48f), radius, glow, glowEdge);
    }

    private void Derive(Color background)
    {
        cachedFor = background;
        var opaque = background.WithAlpha(1f);
        top = RaylibColors.ToRaylib(Color.Lerp(opaque, Color.Black, 0.55f));
        bottom = RaylibColors.ToRaylib(Color.Lerp(opaque, Color.White, 0.12f));
        var light = Color.Lerp(opaque, Color.White, 0.3f);
        glow = RaylibColors.ToRaylib(light.WithAlpha(0.35f));
        glowEdge = RaylibColors.ToRaylib(light.WithAlpha(0f));
    }
}
