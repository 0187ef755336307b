namespace Quorvane.Engine;

/// <summary>
/// Deterministic metrics for tests and headless runs: every character advances half the font size
/// and a line is 1.2 font sizes tall, so widths can be worked out by hand.
/// </summary>
public sealed class HeadlessFontMetrics : IFontMetrics
{
    /// <summary>Advance of every character, in font sizes.</summary>
    public const float CHAR_WIDTH = 0.5f;
    /// <summary>Line height, in font sizes.</summary>
    public const float LINE_HEIGHT = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * CHAR_WIDTH * fontSize;

    public float LineHeight(float fontSize) => LINE_HEIGHT * fontSize;
}
