using Raylib_cs;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// Text metrics read straight from the loaded font's glyph advances, so layout and drawing agree
/// to the pixel. Latin advances are looked up once; measuring allocates nothing.
/// </summary>
public sealed unsafe class RaylibUIFontMetrics : IFontMetrics
{
    /// <summary>Line height in font sizes; a little air above the caps and below the descenders.</summary>
    public const float LINE_SPACING = 1.25f;

    private const int TABLE_SIZE = 256;
    private readonly Font font;
    private readonly float[] advances = new float[TABLE_SIZE];

    internal RaylibUIFontMetrics(Font font)
    {
        this.font = font;
        for (var c = 0; c < TABLE_SIZE; c++) advances[c] = GlyphAdvance(c);
    }

    internal Font Font => font;

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var total = 0f;
        for (var i = 0; i < text.Length; i++) total += BaseAdvance(text[i]);
        return total * Scale(fontSize);
    }

    /// <inheritdoc />
    public float LineHeight(float fontSize) => fontSize * LINE_SPACING;

    /// <summary>Advance of <paramref name="c"/> in pixels at <paramref name="fontSize"/>.</summary>
    public float Advance(char c, float fontSize) => BaseAdvance(c) * Scale(fontSize);

    private float Scale(float fontSize) => font.BaseSize > 0 ? fontSize / font.BaseSize : 0f;

    private float BaseAdvance(char c) => c < TABLE_SIZE ? advances[c] : GlyphAdvance(c);

    // The same rule Raylib uses when it draws: the glyph's advance, else its box width plus offset.
    private float GlyphAdvance(int codepoint)
    {
        if (font.Glyphs == null || font.GlyphCount == 0) return 0f;
        var index = Raylib_cs.Raylib.GetGlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
    }
}
