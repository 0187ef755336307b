/*
 * Assembles the loading screen's object tree from code and returns the LoadingGraphics component
 * that drives it. Create makes the canvas, adds the component to its root, then builds each part
 * and stores those that change at run time in the component's fields. The emblem, title and
 * tagline are decoration, so no reference to them is kept. StartupScene calls Create while
 * building the start-up scene and gives the result to the loader.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Builds the loading screen in code on the 1080 × 1920 reference canvas, above every other canvas.</summary>
public static class LoadingScreenBuilder
{
    public const string ROOT_NAME = "[Loading Screen]";

    public static LoadingGraphics Create()
    {
        var canvas = UI.CreateCanvas(ROOT_NAME, UISortingOrders.LOADING_SCREEN);
        var root = canvas.GameObject;
        // Added before its parts exist, so code that runs while it is being added cannot rely on
        // the fields filled in below.
        var graphics = root.AddComponent<LoadingGraphics>();
        // The scaler is fetched, not added: it has to come with the canvas from UI.CreateCanvas,
        // while the group is added here.
        graphics.canvasScaler = root.GetComponent<CanvasScaler>();
        graphics.canvasGroup = root.AddComponent<CanvasGroup>();

        graphics.backgroundImage = UIBuild.Image("Background", root.Transform, UIPalette.Background);
        graphics.backgroundImage.RectTransform.Stretch();
        AddEmblem(root.Transform);
        UIBuild.Label("Title", root.Transform, "Quorvane", 150f, UIPalette.Title, new Vector2(0f, 260f), new Vector2(1000f, 200f));
        UIBuild.Label("Tagline", root.Transform, "Slide every arrow off the board", 44f, UIPalette.Caption, new Vector2(0f, 130f), new Vector2(1000f, 70f));

        // Groups track, fill and percentage under one object, so loadingbarObject reaches them
        // together; the track and percentage positions are offsets within it.
        var bar = UI.CreateObject("Loading Bar", root.Transform);
        Place(bar.Rect(), new Vector2(0f, -420f), new Vector2(720f, 120f));
        var track = UIBuild.Image("Track", bar.Transform, UIPalette.Track, UISprites.Pill);
        Place(track.RectTransform, new Vector2(0f, 20f), new Vector2(720f, 36f));
        var fill = UIBuild.Image("Fill", track.Transform, UIPalette.Accent, UISprites.Pill);
        fill.RectTransform.Stretch();
        // FillAmount drives the visible width only in the Filled type; it starts at 0 to agree
        // with the "0%" label.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        graphics.loadingImage = fill;
        graphics.loadingText = UIBuild.Label("Percentage", bar.Transform, "0%", 40f, UIPalette.Body, new Vector2(0f, -40f), new Vector2(720f, 60f));
        graphics.loadingbarObject = bar;

        graphics.loadingMessageText = UIBuild.Label("Message", root.Transform, LoadingGraphics.DEFAULT_MESSAGE, 46f, UIPalette.Caption, new Vector2(0f, -560f), new Vector2(1000f, 80f));
        graphics.retryButton = AddRetryButton(root.Transform);
        return graphics;
    }

    // Three staggered tokens in the tiles' colours above the title.
    private static void AddEmblem(Transform parent)
    {
        var emblem = UI.CreateObject("Emblem", parent);
        Place(emblem.Rect(), new Vector2(0f, 520f), new Vector2(420f, 240f));
        // Neighbours sit 120 units apart and are 112 wide, which leaves 8 between them sideways;
        // the middle one is 70 higher.
        AddToken(emblem.Transform, new Vector2(-120f, -30f), UIPalette.Retry);
        AddToken(emblem.Transform, new Vector2(0f, 40f), UIPalette.Accent);
        AddToken(emblem.Transform, new Vector2(120f, -30f), UIPalette.Coral);
    }

    private static void AddToken(Transform parent, Vector2 position, Color color)
    {
        var image = UIBuild.Image("Token", parent, color, UISprites.Circle);
        image.PreserveAspect = true;
        Place(image.RectTransform, position, new Vector2(112f, 112f));
    }

    private static Button AddRetryButton(Transform parent)
    {
        var button = UIBuild.PillButton("Retry Button", parent, "Retry", UIPalette.Retry, new Vector2(0f, -700f), new Vector2(420f, 120f));
        // Starts hidden, with no click handler attached here; the returned reference is how
        // LoadingGraphics gets hold of it.
        button.GameObject.SetActive(false);
        return button;
    }

    private static void Place(RectTransform rect, Vector2 position, Vector2 size) => rect.SetBoth(position, size);
}
