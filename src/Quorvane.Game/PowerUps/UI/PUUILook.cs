using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The colours and shapes of the power-up bar and its purchase panel. Each item is a tile of its
/// power-up's authored colour with the white icon on it; what is not the power-up's own reads the
/// same on every item.
/// </summary>
public static class PUUILook
{
    public static readonly Sprite Lock = Sprite.Shape("Lock", "lock", new Vector2(128f, 128f));

    /// <summary>The slate of an item whose level has not come yet: clearly not pressable, whatever its colour.</summary>
    public static readonly Color Locked = Color.FromHex("#565D78");

    /// <summary>The purchase badge and the coins button: green for getting more.</summary>
    public static readonly Color Purchase = Color.FromHex("#3DBE6A");

    /// <summary>The frame around the selected item, bright against the board's navy.</summary>
    public static readonly Color Selected = Color.White;

    /// <summary>Laid over an item while its power-up is at work.</summary>
    public static readonly Color Busy = new(0.04f, 0.05f, 0.1f, 0.55f);

    /// <summary>The floating message's colour, on its dark pill.</summary>
    public static readonly Color FloatingText = UIPalette.Accent;

    public static readonly Color FloatingBack = UIPalette.Background.WithAlpha(0.85f);

    /// <summary>The title of a power-up: its type's name in capitals ("HAMMER", "TNT", "DRILL").</summary>
    public static string TitleOf(PUType type) => type.ToString().ToUpperInvariant();
}
