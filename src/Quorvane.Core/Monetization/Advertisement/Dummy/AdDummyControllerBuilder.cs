/*
 * Puts together the object tree behind the placeholder ads and hands it back as one
 * AdDummyController. Create makes a canvas, adds the controller to it, then fills the controller's
 * fields from Banner and from two calls to Surface, which share one card layout and differ in
 * name, texts and buttons. The buttons do nothing until AdDummyController.Init subscribes to them,
 * and that same call moves the banner to its edge. Offsets on a card are measured from its centre,
 * with up as positive.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds the placeholder ad surfaces, all hidden, in code on the 1080 × 1920 reference, in the framework's navy
/// and gold: a navy banner strip with a gold "AD" badge, and two full-screen surfaces that cover
/// and block the game, each a card with a badge, a placeholder picture, its title, a line saying what
/// it stands for and its buttons.
/// </summary>
internal static class AdDummyControllerBuilder
{
    public const string CANVAS_NAME = "[ADS DUMMY CANVAS]";
    public const float BANNER_HEIGHT = 84f;

    /// <summary>
    /// Half the height is 660, so whatever sits on a card has to stay between -660 and 660
    /// vertically; the title and line widths are derived from X.
    /// </summary>
    private static readonly Vector2 cardSize = new(900f, 1320f);
    private static readonly Vector2 primaryButtonSize = new(580f, 140f);
    private static readonly Vector2 secondaryButtonSize = new(380f, 110f);

    public static AdDummyController Create()
    {
        var canvas = UI.CreateCanvas(CANVAS_NAME, UISortingOrders.ADS_DUMMY);
        ScreenAspectFit.AddTo(canvas.GameObject);
        // Keeps the canvas, and with it the controller and all surfaces, alive when a scene is
        // unloaded.
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var controller = canvas.GameObject.AddComponent<AdDummyController>();
        controller.bannerObject = Banner(canvas.Transform);

        var (interstitial, interstitialCard) = Surface("Interstitial", canvas.Transform, "TEST INTERSTITIAL", "A placeholder: no ad network is reached.");
        controller.interstitialObject = interstitial;
        // Parented to the card rather than the surface, so the button is placed relative to the
        // card and hidden along with it.
        controller.interstitialCloseButton = UIBuild.PillButton("Close Button", interstitialCard, "CLOSE", UIPalette.Accent, new Vector2(0f, -470f), primaryButtonSize);

        var (video, videoCard) = Surface("Rewarded Video", canvas.Transform, "TEST REWARDED VIDEO", "A placeholder: no video plays here.");
        controller.rewardedVideoObject = video;
        // Spans -480 to -340 on the card; the close button below spans -625 to -515, which leaves
        // a gap of 35 between them and 35 above the card's lower edge.
        controller.rewardedVideoRewardButton = UIBuild.PillButton("Get Reward Button", videoCard, "GET REWARD", UIPalette.Accent, new Vector2(0f, -410f), primaryButtonSize);
        controller.rewardedVideoCloseButton = UIBuild.PillButton("Close Button", videoCard, "CLOSE", UIPalette.Body, new Vector2(0f, -570f), secondaryButtonSize);
        return controller;
    }

    private static GameObject Banner(Transform parent)
    {
        var strip = UIBuild.Image("Banner", parent, UIPalette.Surface);
        // Full width; the controller puts it on its edge.
        strip.RectTransform.AnchorMin = Vector2.Zero;
        strip.RectTransform.AnchorMax = new Vector2(1f, 0f);
        // The anchors already span the parent's width, so a width of 0 adds nothing to it; only
        // the height is fixed.
        strip.RectTransform.SetBoth(Vector2.Zero, new Vector2(0f, BANNER_HEIGHT));
        var edge = UIBuild.Image("Edge", strip.Transform, UIPalette.Accent).RectTransform;
        edge.AnchorMin = new Vector2(0f, 1f);
        edge.AnchorMax = Vector2.One;
        // The offset is half the 4-unit height, so with a centred pivot the gold line lies just
        // inside the top of the strip.
        edge.SetBoth(new Vector2(0f, -2f), new Vector2(0f, 4f));
        var badge = UIBuild.Image("Badge", strip.Transform, UIPalette.Accent, UISprites.Pill);
        badge.RectTransform.SetBoth(new Vector2(-165f, 0f), new Vector2(86f, 50f));
        UIBuild.Label("Label", badge.Transform, "AD", 30f, UIPalette.Background, Vector2.Zero, new Vector2(86f, 50f));
        Caption(UIBuild.Label("Label", strip.Transform, "TEST BANNER", 42f, UIPalette.Title, new Vector2(40f, 0f), new Vector2(360f, BANNER_HEIGHT)));
        // Hidden until the controller's ShowBanner activates it.
        strip.GameObject.SetActive(false);
        return strip.GameObject;
    }

    /// <summary>A hidden full-screen surface that catches every tap, and its card, which takes the buttons.</summary>
    private static (GameObject Surface, Transform Card) Surface(string name, Transform parent, string title, string line)
    {
        var surface = UIBuild.Image(name, parent, UIPalette.Background);
        surface.RectTransform.Stretch();
        var card = UIBuild.Card("Card", surface.Transform, UIPalette.Surface, Vector2.Zero, cardSize);
        // The card lets taps through to the surface behind it, which does the blocking; the
        // buttons are targets of their own.
        card.RaycastTarget = false;

        var badge = UIBuild.Image("Badge", card.Transform, UIPalette.Accent, UISprites.Pill);
        badge.RectTransform.SetBoth(new Vector2(0f, 560f), new Vector2(200f, 76f));
        UIBuild.Label("Label", badge.Transform, "TEST AD", 34f, UIPalette.Background, Vector2.Zero, new Vector2(200f, 76f));

        var picture = UIBuild.Image("Picture", card.Transform, UIPalette.Track, UISprites.Circle);
        // Spans 10 to 430 vertically, between the badge, whose lower edge is at 522, and the
        // title, whose upper edge is at -35.
        picture.RectTransform.SetBoth(new Vector2(0f, 220f), new Vector2(420f, 420f));
        UIBuild.Image("Ring", picture.Transform, UIPalette.Retry, UISprites.Ring).RectTransform.SetBoth(Vector2.Zero, new Vector2(300f, 300f));
        UIBuild.Image("Core", picture.Transform, UIPalette.Accent, UISprites.Circle).RectTransform.SetBoth(Vector2.Zero, new Vector2(110f, 110f));

        // The width leaves 30 units free on each side of the card. The title's box ends at -145,
        // exactly where the line's box begins, so a taller title needs the line moved down too.
        Caption(UIBuild.Label("Title", card.Transform, title, 70f, UIPalette.Title, new Vector2(0f, -90f), new Vector2(cardSize.X - 60f, 110f)));
        Caption(UIBuild.Label("Line", card.Transform, line, 38f, UIPalette.Caption, new Vector2(0f, -200f), new Vector2(cardSize.X - 80f, 110f)));
        // Switched off last, once the children are in place; activating this one object later
        // shows the whole surface.
        surface.GameObject.SetActive(false);
        return (surface.GameObject, card.Transform);
    }

    /// <summary>
    /// Keeps a caption on a single line, so a longer text must be checked against the width of its
    /// box.
    /// </summary>
    private static void Caption(Text text) => text.Wrap = false;
}
