using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds the feature announcement pop-up under a scene's UI root: a light card over the dimmed
/// screen with the feature's name, its picture on a patch of the board's navy with a glow behind,
/// the line on what it does, a "CONTINUE" button and a small close cross.
/// </summary>
public static class FeatureAnnouncementPopupBuilder
{
    public const string PAGE_NAME = "FeatureAnnouncementPopup";
    public const string CONTINUE_LABEL = "CONTINUE";
    public const string CLOSE_BUTTON_NAME = "Close Button";
    public const string KICKER = "NEW FEATURE";

    private static readonly Vector2 cardSize = new(940f, 1300f);
    private static readonly Vector2 pictureSize = new(860f, 860f * FeatureAnnouncements.PICTURE_HEIGHT / FeatureAnnouncements.PICTURE_WIDTH);
    private static readonly Color inset = Color.FromHex("#2E3566");
    private static readonly Color glow = Color.FromHex("#8FD3FF").WithAlpha(0.55f);
    private static readonly Color beams = Color.FromHex("#FFE7A3").WithAlpha(0.3f);
    private static readonly Sprite crossSprite = Sprite.Shape("Cross", "cross", new Vector2(128f, 128f));

    public static FeatureAnnouncementPopup Create(Transform parent)
    {
        var page = UIPageBuilder.Create<FeatureAnnouncementPopup>(PAGE_NAME, parent, UISortingOrders.POPUP);
        UIBuild.Image("Dimmer", page.Transform, UIPalette.Dimmer).RectTransform.Stretch();
        var safeArea = UI.CreateObject("Safe Area", page.Transform).Rect();
        safeArea.Stretch();
        page.safeAreaTransform = safeArea;

        var card = UIBuild.Card("Card", safeArea, UIPalette.Card, new Vector2(0f, 20f), cardSize).Transform;
        Label("Kicker", card, KICKER, 40f, UIPalette.CardMuted, new Vector2(0f, 570f), new Vector2(700f, 60f));
        page.titleText = Label("Title", card, "", 88f, UIPalette.CardInk, new Vector2(0f, 485f), new Vector2(820f, 120f));

        var picture = UIBuild.Image("Picture Frame", card, inset, UISprites.Panel);
        picture.RaycastTarget = false;
        picture.RectTransform.SetBoth(new Vector2(0f, 95f), pictureSize);
        picture.GameObject.AddComponent<RectMask>();
        var shines = UI.CreateObject("Shines", picture.Transform).Rect();
        shines.SetBoth(Vector2.Zero, pictureSize);
        Decoration("Glow", shines, UISprites.Glow, glow, new Vector2(pictureSize.X * 0.9f, pictureSize.X * 0.9f));
        Decoration("Beams", shines, UISprites.Rays, beams, new Vector2(pictureSize.X * 1.25f, pictureSize.X * 1.25f));
        page.shinesHolderTransform = shines;
        var preview = UIBuild.Image("Preview", picture.Transform, Color.White);
        preview.RaycastTarget = false;
        preview.RectTransform.SetBoth(Vector2.Zero, pictureSize);
        page.previewImage = preview;

        var description = Label("Description", card, "", 48f, UIPalette.CardInk, new Vector2(0f, -370f), new Vector2(820f, 190f));
        description.Wrap = true;
        page.descriptionText = description;

        page.closeButton1 = UIBuild.PillButton("Continue Button", card, CONTINUE_LABEL, UIPalette.Accent, new Vector2(0f, -545f), new Vector2(560f, 150f));
        page.closeButton2 = CloseCross(card, new Vector2(cardSize.X / 2f - 70f, cardSize.Y / 2f - 70f));
        return page;
    }

    private static Button CloseCross(Transform parent, Vector2 position)
    {
        var face = UIBuild.Image(CLOSE_BUTTON_NAME, parent, Color.FromHex("#EEF0F7"), UISprites.Circle);
        face.RectTransform.SetBoth(position, new Vector2(96f, 96f));
        var cross = UIBuild.Image("Cross", face.Transform, UIPalette.CardMuted, crossSprite);
        cross.RaycastTarget = false;
        cross.RectTransform.SetBoth(Vector2.Zero, new Vector2(52f, 52f));
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    private static Text Label(string name, Transform parent, string value, float size, Color color, Vector2 position, Vector2 box)
    {
        var text = UIBuild.Label(name, parent, value, size, color, position, box);
        text.Wrap = false;
        return text;
    }

    private static void Decoration(string name, Transform parent, Sprite sprite, Color color, Vector2 size)
    {
        var image = UIBuild.Image(name, parent, color, sprite);
        image.RaycastTarget = false;
        image.RectTransform.SetBoth(Vector2.Zero, size);
    }
}
