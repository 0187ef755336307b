using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>The tutorial canvas's look: the dimming over the screen and the white-gloved pointing hand.</summary>
public static class TutorialLook
{
    public static readonly Sprite HandRim = Sprite.Shape("Hand Rim", "hand_rim", new Vector2(128f, 128f));
    public static readonly Sprite Hand = Sprite.Shape("Hand", "hand", new Vector2(128f, 128f));
    public static readonly Sprite HandCuff = Sprite.Shape("Hand Cuff", "hand_cuff", new Vector2(128f, 128f));

    /// <summary>
    /// Where the fingertip sits on the hand's picture, as a pivot (0 to 1 from the bottom-left): the
    /// shape's tip is 16 pixels left of its texture's middle and 8 above its bottom edge, of 128.
    /// </summary>
    public static readonly Vector2 FingertipPivot = new(48f / 128f, 8f / 128f);

    /// <summary>The hand's drawn size in reference units.</summary>
    public const float HAND_SIZE = 230f;

    /// <summary>The ring spreading from the fingertip, at full spread.</summary>
    public const float RIPPLE_SIZE = 190f;

    /// <summary>The deep navy of the game's screens at 75 %: what is lifted above it stands out, the rest still shows.</summary>
    public static readonly Color Dimming = UIPalette.Background.WithAlpha(0.75f);

    public static readonly Color Glove = UIPalette.Card;
    public static readonly Color Outline = UIPalette.CardInk;
    public static readonly Color Cuff = UIPalette.Accent;
    public static readonly Color Ripple = UIPalette.Card;
}
