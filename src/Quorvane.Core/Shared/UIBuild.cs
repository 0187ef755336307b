using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Small helpers for screens built in code: tinted images and centred labels on the reference canvas.</summary>
public static class UIBuild
{
    // Screens wider than 9:16 fit their height, narrower ones their width.
    private const float PORTRAIT_ASPECT = 9f / 16f;

    /// <summary>Matches the screen's height when it is wider than the 9:16 reference, else its width.</summary>
    public static void FitScreenAspect(this CanvasScaler scaler) =>
        scaler.MatchWidthOrHeight = (float)Screen.Width / Screen.Height > PORTRAIT_ASPECT ? 1f : 0f;

    /// <summary>An image of <paramref name="color"/> under <paramref name="parent"/>; a plain rectangle without a sprite.</summary>
    public static Image Image(string name, Transform parent, Color color, Sprite? sprite = null)
    {
        var image = UI.CreateObject(name, parent).AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A picture at <paramref name="position"/> with <paramref name="size"/> that lets taps through to what lies under it.</summary>
    public static Image Icon(string name, Transform parent, Sprite? sprite, Color color, Vector2 position, Vector2 size)
    {
        var image = Image(name, parent, color, sprite);
        image.RaycastTarget = false;
        image.RectTransform.SetBoth(position, size);
        return image;
    }

    /// <summary>A label centred in its rectangle at <paramref name="position"/> with <paramref name="size"/>.</summary>
    public static Text Label(string name, Transform parent, string value, float fontSize, Color color, Vector2 position, Vector2 size)
    {
        var text = UI.CreateObject(name, parent).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.HorizontalAlignment = HorizontalAlignment.Center;
        text.VerticalAlignment = VerticalAlignment.Middle;
        text.RectTransform.SetBoth(position, size);
        return text;
    }

    /// <summary>A label on a single line that never wraps.</summary>
    public static Text Line(string name, Transform parent, string value, float fontSize, Color color, Vector2 position, Vector2 size)
    {
        var text = Label(name, parent, value, fontSize, color, position, size);
        text.Wrap = false;
        return text;
    }

    /// <summary>
    /// A rounded panel of <paramref name="color"/> at <paramref name="position"/> over a soft shadow
    /// that falls a little below it; the shadow is made first so it draws behind.
    /// </summary>
    public static Image Card(string name, Transform parent, Color color, Vector2 position, Vector2 size)
    {
        var shadow = Image(name + " Shadow", parent, UIPalette.Shadow, UISprites.Shadow);
        shadow.RaycastTarget = false;
        shadow.RectTransform.SetBoth(position + new Vector2(0f, -16f), size + new Vector2(80f, 80f));
        var card = Image(name, parent, color, UISprites.Panel);
        card.RectTransform.SetBoth(position, size);
        return card;
    }

    /// <summary>A pill-shaped button of <paramref name="color"/> whose label is drawn in the background navy.</summary>
    public static Button PillButton(string name, Transform parent, string label, Color color, Vector2 position, Vector2 size)
    {
        var image = Image(name, parent, color, UISprites.Pill);
        image.RectTransform.SetBoth(position, size);
        Label("Label", image.Transform, label, size.Y * 0.43f, UIPalette.Background, Vector2.Zero, size);
        return image.GameObject.AddComponent<Button>();
    }
}
