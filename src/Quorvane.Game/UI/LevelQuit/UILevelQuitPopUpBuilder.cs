/*
 * Assembles the quit confirmation and stores its three tap targets on the page: the background,
 * the close button and the confirm button. The page's Init attaches the answers to these fields
 * and skips any that is null, so they must be set before it runs. The first two answer no, the
 * last one yes.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Builds the leave-the-level confirmation: a dimmed screen, a light card with the life it costs, the question and the quit button.</summary>
public static class UILevelQuitPopUpBuilder
{
    public const string TITLE = "QUIT LEVEL?";
    /// <summary>
    /// Holds when the page opens through Show, which answers true without opening it if no life is
    /// locked or lives are infinite.
    /// </summary>
    public const string MESSAGE = "You will lose a life.";
    public const string CONFIRM_LABEL = "QUIT";
    public const string CLOSE_BUTTON_NAME = "Close Small Button";

    public static UILevelQuitPopUp Create(Transform parent)
    {
        var page = UIPageBuilder.Create<UILevelQuitPopUp>("UILevelQuitPopUp", parent, UISortingOrders.POPUP);
        var background = UIBuild.Image("Background", page.Transform, UIPalette.Dimmer);
        background.RectTransform.Stretch();
        page.backgroundImage = background;

        var size = new Vector2(840f, 720f);
        var card = UIBuild.Card("Card", page.Transform, UIPalette.Card, new Vector2(0f, 40f), size);
        var heart = UIBuild.Icon("Heart", card.Transform, UISprites.Heart, UIPalette.Coral, new Vector2(0f, 200f), new Vector2(170f, 170f));
        UIBuild.Line("Cost", heart.Transform, "-1", 60f, UIPalette.Card, new Vector2(0f, 6f), new Vector2(150f, 90f));
        UIBuild.Line("Title", card.Transform, TITLE, 72f, UIPalette.CardInk, new Vector2(0f, 40f), new Vector2(780f, 100f));
        UIBuild.Label("Message", card.Transform, MESSAGE, 46f, UIPalette.CardMuted, new Vector2(0f, -60f), new Vector2(720f, 80f));

        var confirm = ScreenWidgets.PillButton("Confirm Button", card.Transform, UIPalette.Coral, new Vector2(0f, -220f), new Vector2(520f, 150f));
        UIBuild.Line("Label", confirm.Transform, CONFIRM_LABEL, 62f, UIPalette.Card, Vector2.Zero, new Vector2(480f, 100f));
        page.confirmButton = confirm;

        // For the 840 by 720 card this is (390, 330) from its middle, 30 inside the corner on both
        // axes, so the disc of radius 55 sticks out 25 past both edges.
        var close = ScreenWidgets.RoundButton(CLOSE_BUTTON_NAME, card.Transform, new Vector2(size.X / 2f - 30f, size.Y / 2f - 30f), 110f, UIPalette.CardInk);
        UIBuild.Icon("Cross", close.Transform, UISprites.Cross, UIPalette.Card, Vector2.Zero, new Vector2(56f, 56f));
        page.closeSmallButton = close;
        return page;
    }
}
