using Raylib_cs;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// Textures of texture sprites by key: a PNG under the content folder ("ui/panel" is
/// content/ui/panel.png), loaded on first use. A missing file warns once and then draws nothing.
/// </summary>
internal sealed class UITextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);

    /// <summary>The texture for <paramref name="key"/>; Id 0 when it could not be loaded.</summary>
    public Texture2D Get(string key)
    {
        if (textures.TryGetValue(key, out var texture)) return texture;
        var path = Path.Combine(Application.ContentPath, Path.HasExtension(key) ? key : key + ".png");
        if (File.Exists(path))
        {
            texture = Raylib_cs.Raylib.LoadTexture(path);
            Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
            Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        if (texture.Id == 0) Log.Warning($"[UI]: No texture for sprite key '{key}' at {path}.");
        textures[key] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
            if (texture.Id != 0) Raylib_cs.Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
