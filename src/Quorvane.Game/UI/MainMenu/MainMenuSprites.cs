using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>The procedural icons of the main menu's side buttons.</summary>
public static class MainMenuSprites
{
    public static readonly Sprite Bag = Sprite.Shape("Bag", "bag", new Vector2(128f, 128f));
    public static readonly Sprite Forbid = Sprite.Shape("Forbid", "forbid", new Vector2(128f, 128f));
}
