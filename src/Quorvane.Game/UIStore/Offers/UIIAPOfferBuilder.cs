using System.Numerics;
using Quorvane.Engine;
using Quorvane.IAPStore;

namespace Quorvane;

/// <summary>
/// Builds an offer pop-up from its authored content: a dimmed screen, and on a light card the
/// offer's picture on a disc over the card's top edge, its title, its pitch, the points it
/// lists with a tick each, the price button and a small close button.
/// </summary>
public static class UIIAPOfferBuilder
{
    public const string CLOSE_BUTTON_NAME = "Offer Close Button";
    public static readonly Vector2 PANEL_SIZE = new(860f, 1060f);

    private const float POINTS_TOP = 40f;
    private const float POINT_STEP = 90f;

    public static T Create<T>(Transform parent, IAPOfferData offer) where T : UIIAPOffer, new()
    {
        var page = UIPageBuilder.Create<T>(typeof(T).Name, parent, UISortingOrders.POPUP);
        var background = UIBuild.Image("Background", page.Transform, UIPalette.Dimmer);
        background.RectTransform.Stretch();
        page.backgroundImage = background;

        var panel = ScreenWidgets.Slot("Panel", page.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), PANEL_SIZE);
        UIBuild.Card("Card", panel, UIPalette.Card, Vector2.Zero, PANEL_SIZE);
        page.panelScalable = new UIScaleAnimation(panel);

        var (sprite, color) = StoreSprites.Of(offer.icon);
        var disc = UIBuild.Icon("Picture Disc", panel, UISprites.Circle, color, new Vector2(0f, PANEL_SIZE.Y / 2f), new Vector2(250f, 250f));
        if (sprite != null) UIBuild.Icon("Picture", disc.Transform, sprite, UIPalette.Card, Vector2.Zero, new Vector2(160f, 160f)).PreserveAspect = true;
        UIBuild.Line("Title", panel, offer.title, 84f, UIPalette.CardInk, new Vector2(0f, 300f), new Vector2(800f, 120f));
        UIBuild.Label("Message", panel, offer.message, 44f, UIPalette.CardMuted, new Vector2(0f, 168f), new Vector2(740f, 150f));
        for (var i = 0; i < offer.points.Length; i++) Point(panel, offer.points[i], POINTS_TOP - i * POINT_STEP);

        var holder = UI.CreateObject("Offer", panel).AddComponent<IAPRewardsHolder>();
        holder.GameObject.Rect().SetBoth(new Vector2(0f, -345f), new Vector2(560f, 150f));
        holder.productKey = offer.product;
        holder.rewardSet = IAPManager.GetIAPItem(offer.product)?.rewardsSet ?? new RewardsSet();
        holder.purchaseButton = IAPButtonBuilder.Create(offer.product + " Price", holder.Transform, Vector2.Zero, new Vector2(560f, 150f), offer.product);

        var close = ScreenWidgets.RoundButton(CLOSE_BUTTON_NAME, panel, new Vector2(PANEL_SIZE.X / 2f - 30f, PANEL_SIZE.Y / 2f - 30f), 110f, UIPalette.CardInk);
        UIBuild.Icon("Cross", close.Transform, UISprites.Cross, UIPalette.Card, Vector2.Zero, new Vector2(56f, 56f));
        page.smallCloseButton = close;
        page.RefreshRegisteredElements();
        return page;
    }

    // A tick and a line of text, left-aligned in the card's middle column.
    private static void Point(RectTransform panel, string text, float y)
    {
        UIBuild.Icon("Tick", panel, UISprites.Check, UIPalette.Retry, new Vector2(-300f, y), new Vector2(64f, 64f));
        var line = UIBuild.Line("Point", panel, text, 44f, UIPalette.CardInk, new Vector2(40f, y), new Vector2(600f, 70f));
        line.HorizontalAlignment = HorizontalAlignment.Left;
    }
}
