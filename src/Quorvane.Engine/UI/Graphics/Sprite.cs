using System.Numerics;

namespace Quorvane.Engine;

/// <summary>Nine-slice border widths of a sprite in its own pixels.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    /// <summary>True when the sprite is not nine-sliced.</summary>
    public bool IsZero => Left == 0f && Bottom == 0f && Right == 0f && Top == 0f;
}

/// <summary>
/// A picture the back end can draw: a region of a texture found by <see cref="TextureKey"/>, a
/// procedural shape named by <see cref="ShapeId"/> that the back end draws itself, or what a camera
/// drew into a <see cref="RenderTexture"/>.
/// </summary>
public sealed class Sprite
{
    /// <summary>Creates a texture sprite (or a shape when <paramref name="shapeId"/> is given).</summary>
    public Sprite(string name, string? textureKey, Vector2 size, SpriteBorder border = default, string? shapeId = null)
    {
        Name = name;
        TextureKey = textureKey;
        Size = size;
        Border = border;
        ShapeId = shapeId;
    }

    /// <summary>Name used by rich-text icons and lookups.</summary>
    public string Name { get; }

    /// <summary>Key the back end resolves to a texture; null for procedural shapes.</summary>
    public string? TextureKey { get; }

    /// <summary>Id of a procedural shape the back end draws; null for texture sprites.</summary>
    public string? ShapeId { get; }

    /// <summary>The camera picture this sprite shows; null for texture and shape sprites.</summary>
    public RenderTexture? RenderTexture { get; private init; }

    /// <summary>Natural size in pixels; also the aspect ratio used by preserve-aspect images.</summary>
    public Vector2 Size { get; }

    /// <summary>Nine-slice borders; zero for plain sprites.</summary>
    public SpriteBorder Border { get; }

    /// <summary>Creates a sprite drawn procedurally by the back end.</summary>
    public static Sprite Shape(string name, string shapeId, Vector2 size) => new(name, null, size, default, shapeId);

    /// <summary>The sprite of a camera picture; <see cref="Engine.RenderTexture.Sprite"/> keeps one per texture.</summary>
    internal static Sprite Of(RenderTexture texture) =>
        new(texture.Name, null, new Vector2(texture.Width, texture.Height)) { RenderTexture = texture };

    public override string ToString() => Name;
}
