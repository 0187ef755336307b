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

    /// <summary>Loads the shipped typeface (needs an open window); falls back to Raylib's built-in font with a warning.</summary>
    public static RaylibFont Load(string? path = null)
    {
        path ??= Path.Combine(AppContext.BaseDirectory, "Fonts", FILE_NAME);
        if (!File.Exists(path))
        {
            Log.Warning($"[Font]: {path} is missing; using the built-in font.");
            return new RaylibFont(Raylib_cs.Raylib.GetFontDefault(), owned: false);
        }
        var font = Raylib_cs.Raylib.LoadFontEx(path, BASE_SIZE, LatinCodepoints(), 0);
        font.Texture = WithMipmaps(font.Texture);
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new RaylibFont(font, owned: true);
    }

    // The atlas read back and uploaded again with its mipmap levels made on the CPU (MipmapChain says why).
    private static unsafe Texture2D WithMipmaps(Texture2D atlas)
    {
        var image = Raylib_cs.Raylib.LoadImageFromTexture(atlas);
        try
        {
            var channels = Raylib_cs.Raylib.GetPixelDataSize(1, 1, image.Format);
            var size = Raylib_cs.Raylib.GetPixelDataSize(image.Width, image.Height, image.Format);
            var chain = MipmapChain.Build(new ReadOnlySpan<byte>(image.Data, size), image.Width, image.Height, channels, out var levels);
            fixed (byte* data = chain)
            {
                var mipped = image with { Data = data, Mipmaps = levels };
                var texture = Raylib_cs.Raylib.LoadTextureFromImage(mipped);
                Raylib_cs.Raylib.UnloadTexture(atlas);
                return texture;
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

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

    // Printable ASCII and Latin-1: enough for the game's texts, small enough for one atlas at the base size.
    private static int[] LatinCodepoints()
    {
        var codepoints = new List<int>(224);
        for (var c = 32; c < 127; c++) codepoints.Add(c);
        for (var c = 160; c < 256; c++) codepoints.Add(c);
        return codepoints.ToArray();
    }
}
