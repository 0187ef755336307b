using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>The power-ups' icons: procedural shapes the UI back end draws, white, for the bar to tint.</summary>
public static class PUSprites
{
    public static readonly Sprite Hammer = Sprite.Shape("Hammer", "hammer", new Vector2(128f, 128f));
    public static readonly Sprite TNT = Sprite.Shape("TNT", "tnt", new Vector2(128f, 128f));
    public static readonly Sprite Drill = Sprite.Shape("Drill", "drill", new Vector2(128f, 128f));

    public static Sprite Of(PUType type) => type switch
    {
        PUType.TNT => TNT,
        PUType.Drill => Drill,
        _ => Hammer,
    };
}
