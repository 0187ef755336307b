using System.Numerics;
using Quorvane.Engine;
using Quorvane.Engine.Raylib;

namespace Quorvane.Desktop;

/// <summary>
/// The demo's screen UI: a title card at the top with a status line, and a pill button at the bottom
/// that counts its presses in the status line. It also carries the <see cref="DemoCellPicker"/>
/// that reports tapped board cells in the same line.
/// </summary>
public static class DemoHud
{
    public const string CANVAS_NAME = "HUD";
    public const string STATUS_PATH = "HUD/TopBar/Status";
    public const string BUTTON_PATH = "HUD/ChangeButton";
    public const string TITLE = "Quorvane";
    public const string PROMPT = "Tap a platform";
    public const string BUTTON_LABEL = "Change text";

    private static readonly Color accent = Color.FromHex("#FF8A4C");
    private static readonly Color shadow = new(0.03f, 0.04f, 0.12f, 0.45f);

    /// <summary>Builds the UI in the active scene.</summary>
    public static void Build()
    {
        SpriteLibrary.Register(Sprite.Shape(UIShapes.STAR, UIShapes.STAR, new Vector2(64f)));
        var canvas = UI.CreateCanvas(CANVAS_NAME, sortingOrder: 10);
        var root = canvas.Transform;

        var top = Card(root, "TopBar", UIShapes.PANEL, UIPalette.Card, anchorY: 1f, position: new Vector2(0f, -72f), size: new Vector2(940f, 250f));
        var title = Label(top, "Title", $"<color=#FF8A4C><sprite name={UIShapes.STAR}></color> {TITLE}", 84f, UIPalette.CardInk);
        Place(title.RectTransform, new Vector2(0f, 40f), new Vector2(880f, 110f));
        var status = Label(top, "Status", PROMPT, 46f, UIPalette.CardMuted);
        Place(status.RectTransform, new Vector2(0f, -58f), new Vector2(880f, 70f));

        var buttonObject = Card(root, "ChangeButton", UIShapes.PILL, accent, anchorY: 0f, position: new Vector2(0f, 150f), size: new Vector2(600f, 160f));
        var label = Label(buttonObject, "Label", BUTTON_LABEL, 56f, Color.White);
        label.RectTransform.Stretch();
        var button = buttonObject.GameObject.AddComponent<Button>();
        button.TargetGraphic = buttonObject.GameObject.GetComponent<Image>();
        var presses = 0;
        button.OnClick += () =>
        {
            presses++;
            status.Value = presses == 1 ? "Pressed once" : $"Pressed {presses} times";
        };

        canvas.GameObject.AddComponent<DemoCellPicker>().Status = status;
    }

    // A shape with a soft shadow under it, anchored to the top or bottom centre of its parent.
    private static RectTransform Card(Transform parent, string name, string shapeId, Color color, float anchorY, Vector2 position, Vector2 size)
    {
        // Card positions are edge offsets; the shadow is centred on the card, a little lower and larger.
        var centre = position + new Vector2(0f, anchorY > 0.5f ? -size.Y * 0.5f : size.Y * 0.5f);
        var shadowSize = size + new Vector2(90f);
        var under = UI.CreateObject(name + "Shadow", parent).Rect();
        Anchor(under, anchorY, centre + new Vector2(0f, -14f), shadowSize);
        var shade = under.GameObject.AddComponent<Image>();
        // Slice the shadow so its corners round like the card's: pills need corners of half the height.
        var corner = shapeId == UIShapes.PILL ? shadowSize.Y * 0.5f : UIShapes.Find(UIShapes.SHADOW)!.Border;
        shade.Sprite = new Sprite(name + "Shadow", null, new Vector2(160f), new SpriteBorder(corner, corner, corner, corner), UIShapes.SHADOW);
        shade.Color = shadow;
        shade.RaycastTarget = false;

        var rect = UI.CreateObject(name, parent).Rect();
        Anchor(rect, anchorY, centre, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Shape(name, shapeId, new Vector2(128f));
        image.Color = color;
        return rect;
    }

    private static void Anchor(RectTransform rect, float anchorY, Vector2 centre, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, anchorY);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SetBoth(centre, size);
    }

    private static void Place(RectTransform rect, Vector2 position, Vector2 size) => rect.SetBoth(position, size);

    private static Text Label(Transform parent, string name, string value, float fontSize, Color color)
    {
        var text = UI.CreateObject(name, parent).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.HorizontalAlignment = HorizontalAlignment.Center;
        text.VerticalAlignment = VerticalAlignment.Middle;
        text.Wrap = false;
        return text;
    }
}
