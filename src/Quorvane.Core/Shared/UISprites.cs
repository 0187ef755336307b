/*
 * Builds each shape once, when the class is initialised, from a display name, a lower-case shape
 * key and a size. Screens pass these fields to helpers such as UIBuild.Image, which tint them with
 * a colour of their own. No field reads another, so their order here and in the class's other part
 * does not matter.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The procedural shapes the window back end draws, shared by every screen built in code.
/// Panels, pills and shadows keep their corners when stretched.
/// </summary>
public static partial class UISprites
{
    public static readonly Sprite Panel = Sprite.Shape("Panel", "panel", new Vector2(128f, 128f));
    public static readonly Sprite Pill = Sprite.Shape("Pill", "pill", new Vector2(192f, 128f));
    public static readonly Sprite Circle = Sprite.Shape("Circle", "circle", new Vector2(128f, 128f));
    public static readonly Sprite Ring = Sprite.Shape("Ring", "ring", new Vector2(128f, 128f));
    /// <summary>
    /// UIBuild.Card stretches this to the card's size plus 80 on both axes, so a 400 by 200 card
    /// gets a 480 by 280 shadow.
    /// </summary>
    public static readonly Sprite Shadow = Sprite.Shape("Shadow", "shadow", new Vector2(160f, 160f));
    public static readonly Sprite Star = Sprite.Shape("Star", "star", new Vector2(128f, 128f));
    public static readonly Sprite Heart = Sprite.Shape("Heart", "heart", new Vector2(128f, 128f));
    public static readonly Sprite Coin = Sprite.Shape("Coin", "coin", new Vector2(128f, 128f));
    public static readonly Sprite Arrow = Sprite.Shape("Arrow", "arrow", new Vector2(128f, 128f));
    public static readonly Sprite Check = Sprite.Shape("Check", "check", new Vector2(128f, 128f));
    public static readonly Sprite Cross = Sprite.Shape("Cross", "cross", new Vector2(128f, 128f));
    public static readonly Sprite Plus = Sprite.Shape("Plus", "plus", new Vector2(128f, 128f));
}
