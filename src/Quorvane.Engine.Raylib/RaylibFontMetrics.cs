using System.Numerics;

namespace Quorvane.Engine.Raylib;

/// <summary>Measures strings in the UI typeface, for layout code that must know text sizes before drawing.</summary>
public sealed class RaylibFontMetrics
{
    private readonly RaylibFont font;

    public RaylibFontMetrics(RaylibFont font) => this.font = font;

    /// <summary>Size in pixels of <paramref name="text"/> drawn at <paramref name="fontSize"/> pixels.</summary>
    public Vector2 Measure(string text, float fontSize) => font.Measure(text, fontSize);
}
