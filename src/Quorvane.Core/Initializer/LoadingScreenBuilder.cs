using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Builds the loading screen in code on the 1080 × 1920 reference canvas, above every other canvas.</summary>
public static class LoadingScreenBuilder
{
    public const string ROOT_NAME = "[Loading Screen]";
    public const int SORTING_ORDER = 1000;

    private static readonly Color backgroundColor = Color.FromHex("#11141F");
    private static readonly Color accentColor = Color.FromHex("#F2C14E");
    private static readonly Color trackColor = Color.FromHex("#262C40");
    private static readonly Color titleColor = Color.FromHex("#F4F5FA");
    private static readonly Color captionColor = Color.FromHex("#8D93AD");
    private static readonly Color percentColor = Color.FromHex("#C8CCE0");
    private static readonly Color retryColor = Color.FromHex("#4EC1F2");

    // Procedural shapes the window back end draws: rounded bars and buttons, round tokens.
    private static readonly Sprite pill = Sprite.Shape("Loading Pill", "pill", new Vector2(192f, 128f));
    private static readonly Sprite token = Sprite.Shape("Loading Token", "circle", new Vector2(128f, 128f));

    public static LoadingGraphics Create()
    {
        var canvas = UI.CreateCanvas(ROOT_NAME, SORTING_ORDER);
        var root = canvas.GameObject;
        var graphics = root.AddComponent<LoadingGraphics>();
        graphics.canvasScaler = root.GetComponent<CanvasScaler>();
        graphics.canvasGroup = root.AddComponent<CanvasGroup>();

        graphics.backgroundImage = AddImage("Background", root.Transform, backgroundColor);
        graphics.backgroundImage.RectTransform.Stretch();
        AddEmblem(root.Transform);
        AddText("Title", root.Transform, "Quorvane", 150f, titleColor, new Vector2(0f, 260f), new Vector2(1000f, 200f));
        AddText("Tagline", root.Transform, "Slide every arrow off the board", 44f, captionColor, new Vector2(0f, 130f), new Vector2(1000f, 70f));

        var bar = UI.CreateObject("Loading Bar", root.Transform);
        Place(bar.Rect(), new Vector2(0f, -420f), new Vector2(720f, 120f));
        var track = AddImage("Track", bar.Transform, trackColor);
        track.Sprite = pill;
        Place(track.RectTransform, new Vector2(0f, 20f), new Vector2(720f, 36f));
        var fill = AddImage("Fill", track.Transform, accentColor);
        fill.Sprite = pill;
        fill.RectTransform.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        graphics.loadingImage = fill;
        graphics.loadingText = AddText("Percentage", bar.Transform, "0%", 40f, percentColor, new Vector2(0f, -40f), new Vector2(720f, 60f));
        graphics.loadingbarObject = bar;

        graphics.loadingMessageText = AddText("Message", root.Transform, LoadingGraphics.DEFAULT_MESSAGE, 46f, captionColor, new Vector2(0f, -560f), new Vector2(1000f, 80f));
        graphics.retryButton = AddRetryButton(root.Transform);
        return graphics;
    }

    // Three staggered tokens in the tiles' colours above the title.
    private static void AddEmblem(Transform parent)
    {
        var emblem = UI.CreateObject("Emblem", parent);
        Place(emblem.Rect(), new Vector2(0f, 520f), new Vector2(420f, 240f));
        AddToken(emblem.Transform, new Vector2(-120f, -30f), Color.FromHex("#4EC1F2"));
        AddToken(emblem.Transform, new Vector2(0f, 40f), accentColor);
        AddToken(emblem.Transform, new Vector2(120f, -30f), Color.FromHex("#F25F5C"));
    }

    private static void AddToken(Transform parent, Vector2 position, Color color)
    {
        var image = AddImage("Token", parent, color);
        image.Sprite = token;
        image.PreserveAspect = true;
        Place(image.RectTransform, position, new Vector2(112f, 112f));
    }

    private static Button AddRetryButton(Transform parent)
    {
        var image = AddImage("Retry Button", parent, retryColor);
        image.Sprite = pill;
        Place(image.RectTransform, new Vector2(0f, -700f), new Vector2(420f, 120f));
        var button = image.GameObject.AddComponent<Button>();
        AddText("Label", image.Transform, "Retry", 52f, backgroundColor, Vector2.Zero, new Vector2(420f, 120f));
        image.GameObject.SetActive(false);
        return button;
    }

    private static Image AddImage(string name, Transform parent, Color color)
    {
        var image = UI.CreateObject(name, parent).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static Text AddText(string name, Transform parent, string value, float fontSize, Color color, Vector2 position, Vector2 size)
    {
        var text = UI.CreateObject(name, parent).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.HorizontalAlignment = HorizontalAlignment.Center;
        text.VerticalAlignment = VerticalAlignment.Middle;
        Place(text.RectTransform, position, size);
        return text;
    }

    private static void Place(RectTransform rect, Vector2 position, Vector2 size) => rect.SetBoth(position, size);
}
