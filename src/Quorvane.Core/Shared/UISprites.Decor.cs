using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

public static partial class UISprites
{
    /// <summary>The board's flat-topped hexagon, filled and outlined.</summary>
    public static readonly Sprite Hex = Sprite.Shape("Hex", "hex", new Vector2(128f, 128f));
    public static readonly Sprite HexRing = Sprite.Shape("Hex Ring", "hexring", new Vector2(128f, 128f));

    public static readonly Sprite Flame = Sprite.Shape("Flame", "flame", new Vector2(128f, 128f));
    public static readonly Sprite Bag = Sprite.Shape("Bag", "bag", new Vector2(128f, 128f));

    /// <summary>A struck-through circle: something switched off.</summary>
    public static readonly Sprite Forbid = Sprite.Shape("Forbid", "forbid", new Vector2(128f, 128f));

    /// <summary>Soft light fading out from the middle.</summary>
    public static readonly Sprite Glow = Sprite.Shape("Glow", "glow", new Vector2(128f, 128f));

    /// <summary>Beams fanning out from the middle.</summary>
    public static readonly Sprite Rays = Sprite.Shape("Rays", "rays", new Vector2(128f, 128f));
}
