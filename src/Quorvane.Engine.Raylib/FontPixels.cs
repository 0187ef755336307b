using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// The UI typeface rasterised on the CPU: its glyphs, their places in the atlas, and the atlas with
/// its mipmap levels made here (<see cref="MipmapChain"/> says why). Nothing of it needs a window,
/// so it is made while the window opens; <see cref="Upload"/> then only hands the atlas to the GPU.
/// </summary>
internal sealed unsafe class FontPixels
{
    // Raylib's own padding around each glyph of a TrueType atlas, so the glyphs sample as it would lay them out.
    private const int GLYPH_PADDING = 4;

    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly int glyphCount;
    private readonly int width;
    private readonly int height;
    private readonly PixelFormat format;
    private readonly byte[] chain;
    private readonly int levels;

    private FontPixels(GlyphInfo* glyphs, Rectangle* recs, int glyphCount, RlImage atlas, byte[] chain, int levels)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.glyphCount = glyphCount;
        width = atlas.Width;
        height = atlas.Height;
        format = atlas.Format;
        this.chain = chain;
        this.levels = levels;
    }

    /// <summary>Rasterises the typeface at <paramref name="path"/> at <see cref="RaylibFont.BASE_SIZE"/>; null, said in a warning, when it is missing or no font.</summary>
    public static FontPixels? Rasterize(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"[Font]: {path} is missing; using the built-in font.");
            return null;
        }
        var size = 0;
        var file = Raylib_cs.Raylib.LoadFileData(path, ref size);
        try
        {
            var codepoints = PrintableAscii();
            GlyphInfo* loaded;
            fixed (int* points = codepoints) loaded = file == null ? null : Raylib_cs.Raylib.LoadFontData(file, size, RaylibFont.BASE_SIZE, points, codepoints.Length, FontType.Default);
            if (loaded == null)
            {
                Log.Warning($"[Font]: {path} could not be read as a font; using the built-in font.");
                return null;
            }
            Rectangle* places = null;
            var atlas = Raylib_cs.Raylib.GenImageFontAtlas(loaded, &places, codepoints.Length, RaylibFont.BASE_SIZE, GLYPH_PADDING, 0);
            try
            {
                var channels = Raylib_cs.Raylib.GetPixelDataSize(1, 1, atlas.Format);
                var bytes = Raylib_cs.Raylib.GetPixelDataSize(atlas.Width, atlas.Height, atlas.Format);
                var mipmaps = MipmapChain.Build(new ReadOnlySpan<byte>(atlas.Data, bytes), atlas.Width, atlas.Height, channels, out var levels);
                return new FontPixels(loaded, places, codepoints.Length, atlas, mipmaps, levels);
            }
            finally
            {
                Raylib_cs.Raylib.UnloadImage(atlas);
            }
        }
        finally
        {
            if (file != null) Raylib_cs.Raylib.UnloadFileData(file);
        }
    }

    /// <summary>The font with its atlas on the GPU, glyphs and places handed over to it (freed with the font); needs an open window; call once.</summary>
    public Font Upload()
    {
        Texture2D texture;
        fixed (byte* data = chain)
            texture = Raylib_cs.Raylib.LoadTextureFromImage(new RlImage { Data = data, Width = width, Height = height, Mipmaps = levels, Format = format });
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font
        {
            BaseSize = RaylibFont.BASE_SIZE,
            GlyphCount = glyphCount,
            GlyphPadding = GLYPH_PADDING,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    // Printable ASCII, which is what every text of the game uses: one 1024 × 1024 atlas at the base size.
    private static int[] PrintableAscii()
    {
        var codepoints = new int[127 - 32];
        for (var i = 0; i < codepoints.Length; i++) codepoints[i] = 32 + i;
        return codepoints;
    }
}
