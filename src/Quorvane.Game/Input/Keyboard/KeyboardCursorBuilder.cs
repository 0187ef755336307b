using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Builds the board's keyboard cursor on the in-game screen: a hexagon ring, a bold navy halo under a thin white line, that lets every tap through.</summary>
public static class KeyboardCursorBuilder
{
    public const string NAME = "Keyboard Cursor";

    /// <summary>The ring's image side per unit of the cell's radius on screen, so the ring runs just round the tile.</summary>
    public const float SIZE_PER_RADIUS = 2.3f;

    public static KeyboardCursor Create(Transform page)
    {
        var area = UI.CreateObject(NAME + " Area", page).Rect();
        area.Stretch();
        var view = UI.CreateObject(NAME, area).Rect();
        view.AnchorMin = view.AnchorMax = new Vector2(0.5f, 0.5f);
        view.SetBoth(Vector2.Zero, new Vector2(200f, 200f));
        KeyboardSprites.AddRing("Halo", view, KeyboardSprites.HexHalo, KeyboardSprites.Halo);
        KeyboardSprites.AddRing("Line", view, UISprites.HexRing, UIPalette.Card);
        view.GameObject.SetActive(false);
        return area.GameObject.AddComponent(new KeyboardCursor { view = view });
    }
}
