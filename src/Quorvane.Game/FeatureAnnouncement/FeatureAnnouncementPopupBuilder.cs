/*
 * Assembles the announcement pop-up's object tree and hands its parts to the page component, which
 * fills and animates them. Create nests a card in a safe area over a dimmer and sets the page's
 * public fields; texts and picture start empty because PreparePage supplies them for each feature.
 * No click handler is attached here: the page's Init subscribes ClosePanel to both buttons, so the
 * fields must be set before Init runs, and one left null is skipped there without an error.
 */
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
    /// <summary>
    /// Follows the texture's aspect so the picture is not stretched: 860 * 800 / 1120 is about 614
    /// high. The float has to come first, since both constants are ints and 800 / 1120 alone gives
    /// 0.
    /// </summary>
    private static readonly Vector2 pictureSize = new(860f, 860f * FeatureAnnouncements.PICTURE_HEIGHT / FeatureAnnouncements.PICTURE_WIDTH);
    private static readonly Color inset = Color.FromHex("#2E3566");
    private static readonly Color glow = Color.FromHex("#8FD3FF").WithAlpha(0.55f);
    private static readonly Color beams = Color.FromHex("#FFE7A3").WithAlpha(0.3f);

    public static FeatureAnnouncementPopup Create(Transform parent)
    {
        var page = UIPageBuilder.Create<FeatureAnnouncementPopup>(PAGE_NAME, parent, UISortingOrders.POPUP);
        UIBuild.Image("Dimmer", page.Transform, UIPalette.Dimmer).RectTransform.Stretch();
        var safeArea = UI.CreateObject("Safe Area", page.Transform).Rect();
        safeArea.Stretch();
        page.safeAreaTransform = safeArea;

        var card = UIBuild.Card("Card", safeArea, UIPalette.Card, new Vector2(0f, 20f), cardSize).Transform;
        UIBuild.Line("Kicker", card, KICKER, 40f, UIPalette.CardMuted, new Vector2(0f, 570f), new Vector2(700f, 60f));
        page.titleText = UIBuild.Line("Title", card, "", 88f, UIPalette.CardInk, new Vector2(0f, 485f), new Vector2(820f, 120f));

        var picture = UIBuild.Icon("Picture Frame", card, UISprites.Panel, inset, new Vector2(0f, 95f), pictureSize);
        picture.GameObject.AddComponent<RectMask>();
        // Glow and beams get a holder apart from the preview because the page scales the two with
        // different delays. The beams are 1075 square on a frame of 860 by 614, hence the mask on
        // the frame.
        var shines = UI.CreateObject("Shines", picture.Transform).Rect();
        shines.SetBoth(Vector2.Zero, pictureSize);
        UIBuild.Icon("Glow", shines, UISprites.Glow, glow, Vector2.Zero, new Vector2(pictureSize.X * 0.9f, pictureSize.X * 0.9f));
        UIBuild.Icon("Beams", shines, UISprites.Rays, beams, Vector2.Zero, new Vector2(pictureSize.X * 1.25f, pictureSize.X * 1.25f));
        page.shinesHolderTransform = shines;
        var preview = UIBuild.Icon("Preview", picture.Transform, null, Color.White, Vector2.Zero, pictureSize);
        page.previewImage = preview;

        // PreparePage wakes the close buttons when this text's fade completes, so without it they
        // would stay disabled.
        var description = UIBuild.Line("Description", card, "", 48f, UIPalette.CardInk, new Vector2(0f, -370f), new Vector2(820f, 190f));
        description.Wrap = true;
        page.descriptionText = description;

        page.closeButton1 = UIBuild.PillButton("Continue Button", card, CONTINUE_LABEL, UIPalette.Accent, new Vector2(0f, -545f), new Vector2(560f, 150f));
        // Lands at (400, 580), 70 units in from the card's right and top edges.
        page.closeButton2 = CloseCross(card, new Vector2(cardSize.X / 2f - 70f, cardSize.Y / 2f - 70f));
        return page;
    }

    private static Button CloseCross(Transform parent, Vector2 position)
    {
        var face = UIBuild.Image(CLOSE_BUTTON_NAME, parent, Color.FromHex("#EEF0F7"), UISprites.Circle);
        face.RectTransform.SetBoth(position, new Vector2(96f, 96f));
        UIBuild.Icon("Cross", face.Transform, UISprites.Cross, UIPalette.CardMuted, Vector2.Zero, new Vector2(52f, 52f));
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }
}
