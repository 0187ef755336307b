using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// The UI typeface, rasterised once at a large size with mipmapped filtering so it stays smooth
/// when drawn small or large. Drawing and measuring reuse one UTF-8 buffer, so text costs no allocation per frame.
/// </summary>
public sealed class RaylibFont : IDisposable
{
    public const int BASE_SIZE = 96;
    public const float LETTER_SPACING = 0f;
    public const string FILE_NAME = "DejaVuSans.ttf";

    private Font font;
    private byte[] utf8 = new byte[256];
    private readonly bool owned;

    private RaylibFont(Font font, bool owned)
    {
        this.font = font;
        this.owned = owned;
    }

    /// <summary>The loaded Raylib font, for code that lays out glyph by glyph.</summary>
    internal Font Handle => font;

    /// <summary>The shipped typeface's file.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Fonts", FILE_NAME);

    /// <summary>
    /// Uploads the typeface <paramref name="rasterized"/> holds (needs an open window); without it
    /// (a missing or broken file, said by <see cref="FontPixels.Rasterize"/>) Raylib's built-in font.
    /// </summary>
    internal static RaylibFont Load(FontPixels? rasterized) =>
        rasterized == null ? new RaylibFont(Raylib_cs.Raylib.GetFontDefault(), owned: false) : new RaylibFont(rasterized.Upload(), owned: true);

    /// <summary>Width and height in pixels of <paramref name="text"/> at <paramref name="fontSize"/> pixels; lines split on '\n'.</summary>
    public unsafe Vector2 Measure(string text, float fontSize)
    {
        if (text.Length == 0) return new Vector2(0f, fontSize);
        Encode(text);
        fixed (byte* bytes = utf8) return Raylib_cs.Raylib.MeasureTextEx(font, (sbyte*)bytes, fontSize, LETTER_SPACING);
    }

    /// <summary>Draws <paramref name="text"/> with its top-left corner at <paramref name="position"/>.</summary>
    public unsafe void Draw(string text, Vector2 position, float fontSize, Raylib_cs.Color color)
    {
        if (text.Length == 0) return;
        Encode(text);
        fixed (byte* bytes = utf8) Raylib_cs.Raylib.DrawTextEx(font, (sbyte*)bytes, position, fontSize, LETTER_SPACING, color);
    }

    public void Dispose()
    {
        if (owned && font.Texture.Id != 0) Raylib_cs.Raylib.UnloadFont(font);
        font = default;
    }

    private void Encode(string text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        var length = Encoding.UTF8.GetBytes(text, utf8);
        utf8[length] = 0;
    }
}
