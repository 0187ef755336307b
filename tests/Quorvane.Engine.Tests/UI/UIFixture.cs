using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.UI;

/// <summary>Small builders for UI test scenes: every element sits at a fixed canvas rectangle.</summary>
internal static class UIFixture
{
    /// <summary>Creates an element anchored at the canvas's bottom-left at (x, y) with the given size.</summary>
    public static GameObject Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var gameObject = Engine.UI.CreateObject(name, parent);
        var rect = gameObject.Rect();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SetBoth(new Vector2(x, y), new Vector2(w, h));
        return gameObject;
    }

    public static Image Panel(string name, Transform parent, float x, float y, float w, float h) =>
        Box(name, parent, x, y, w, h).AddComponent<Image>();

    /// <summary>A button with an image, counting its clicks.</summary>
    public static Button Button(string name, Transform parent, float x, float y, float w, float h, Action? onClick = null)
    {
        var gameObject = Box(name, parent, x, y, w, h);
        gameObject.AddComponent<Image>();
        var button = gameObject.AddComponent<Button>();
        if (onClick != null) button.OnClick += onClick;
        return button;
    }

    /// <summary>Screen point of a canvas point on a 1:1 canvas (the default 1080 × 1920 host).</summary>
    public static Vector2 Screen(float x, float y) => new(x, Engine.Screen.Height - y);
}
