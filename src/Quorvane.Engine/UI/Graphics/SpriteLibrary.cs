namespace Quorvane.Engine;

/// <summary>Sprites by name, for rich-text icons and other lookups by name.</summary>
public static class SpriteLibrary
{
    private static readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    static SpriteLibrary() => ClassWideState.RegisterEngine(sprites.Clear);

    /// <summary>Adds or replaces the sprite under its name.</summary>
    public static void Register(Sprite sprite) => sprites[sprite.Name] = sprite;

    /// <summary>The sprite called <paramref name="name"/>, or null.</summary>
    public static Sprite? Find(string name) => sprites.TryGetValue(name, out var sprite) ? sprite : null;
}
