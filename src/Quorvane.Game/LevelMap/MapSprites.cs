using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>The procedural shapes of the level map: the board's flat-topped hexagon, filled and outlined, the current level's glow and the hard levels' flame.</summary>
public static class MapSprites
{
    public static readonly Sprite Hex = Sprite.Shape("Hex", "hex", new Vector2(128f, 128f));
    public static readonly Sprite HexRing = Sprite.Shape("Hex Ring", "hexring", new Vector2(128f, 128f));
    /// <summary>Soft light fading out from the middle.</summary>
    public static readonly Sprite Glow = Sprite.Shape("Glow", "glow", new Vector2(128f, 128f));
    public static readonly Sprite Flame = Sprite.Shape("Flame", "flame", new Vector2(128f, 128f));
}
