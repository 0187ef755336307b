using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Builds the focus ring on a canvas of its own over the scene's pop-ups: a bold navy halo under a thin gold line, letting every tap through.</summary>
public static class KeyboardFocusRingBuilder
{
    public const string NAME = "Keyboard Focus Ring";

    public static KeyboardFocusRing Create(Transform uiRoot)
    {
        var root = UI.CreateObject(NAME + " Canvas", uiRoot);
        root.Rect().Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = UISortingOrders.KEYBOARD_FOCUS;
        canvas.OverrideSorting = true;
        var view = UI.CreateObject(NAME, root.Transform).Rect();
        view.AnchorMin = view.AnchorMax = new Vector2(0.5f, 0.5f);
        view.SetBoth(Vector2.Zero, new Vector2(200f, 200f));
        KeyboardSprites.AddRing("Halo", view, KeyboardSprites.PillHalo, KeyboardSprites.Halo);
        KeyboardSprites.AddRing("Line", view, KeyboardSprites.PillRing, UIPalette.Accent);
        view.GameObject.SetActive(false);
        return root.AddComponent(new KeyboardFocusRing { view = view });
    }
}
