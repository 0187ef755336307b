using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>The rings keyboard play is drawn with: a bold dark halo under a thin bright line, so either reads on any colour.</summary>
public static class KeyboardSprites
{
    public static readonly Sprite HexHalo = Sprite.Shape("Hex Halo", "hexring_bold", new Vector2(128f, 128f));
    public static readonly Sprite PillRing = Sprite.Shape("Pill Ring", "pill_ring", new Vector2(192f, 128f));
    public static readonly Sprite PillHalo = Sprite.Shape("Pill Halo", "pill_ring_bold", new Vector2(192f, 128f));

    /// <summary>The halo's colour: the game's navy, nearly opaque.</summary>
    public static readonly Color Halo = UIPalette.Background.WithAlpha(0.9f);

    /// <summary>One layer of a ring filling <paramref name="view"/>, letting taps through.</summary>
    public static void AddRing(string name, RectTransform view, Sprite sprite, Color color)
    {
        var image = UIBuild.Image(name, view, color, sprite);
        image.RaycastTarget = false;
        image.RectTransform.Stretch();
    }
}
