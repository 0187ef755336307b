using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds the system message in code on the 1080 × 1920 reference canvas, in the light-card look of
/// the game's HUD: the toast is a white card near the bottom edge whose whole face takes the dismissing
/// click; the loading panel dims the screen and swallows every tap, with a card holding the spinning
/// icon and the status text. The loading panel carries its own alpha group, so it stays visible
/// after a toast has faded the message group out.
/// </summary>
public static class SystemMessageBuilder
{
    public const string ROOT_NAME = "[System Message]";

    private static readonly Vector2 toastSize = new(940f, 170f);
    private static readonly Vector2 loadingCardSize = new(560f, 440f);

    public static SystemMessage Create()
    {
        var canvas = UI.CreateCanvas(ROOT_NAME, UISortingOrders.SYSTEM_MESSAGE);
        var message = canvas.GameObject.AddComponent<SystemMessage>();
        AddToast(message, canvas.Transform);
        AddLoadingPanel(message, canvas.Transform);
        return message;
    }

    private static void AddToast(SystemMessage message, Transform parent)
    {
        var toast = UI.CreateObject("Message Panel", parent).Rect();
        toast.AnchorMin = toast.AnchorMax = new Vector2(0.5f, 0f);
        toast.SetBoth(new Vector2(0f, 300f), toastSize);
        var card = UIBuild.Card("Card", toast, UIPalette.Card, Vector2.Zero, toastSize);
        card.RaycastTarget = false;
        UIBuild.Image("Accent", card.Transform, UIPalette.Accent, UISprites.Pill)
            .RectTransform.SetBoth(new Vector2(0f, toastSize.Y / 2f - 14f), new Vector2(96f, 10f));
        var text = UIBuild.Label("Message", card.Transform, "", 44f, UIPalette.CardInk, Vector2.Zero, toastSize - new Vector2(60f, 40f));
        // The text covers the card, so a click anywhere on the toast dismisses it.
        text.RaycastTarget = true;
        message.messagePanelRectTransform = toast;
        message.messageText = text;
    }

    private static void AddLoadingPanel(SystemMessage message, Transform parent)
    {
        var panel = UI.CreateObject("Loading Panel", parent);
        panel.Rect().Stretch();
        panel.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        UIBuild.Image("Dimmer", panel.Transform, UIPalette.Dimmer).RectTransform.Stretch();
        var card = UIBuild.Card("Card", panel.Transform, UIPalette.Card, Vector2.Zero, loadingCardSize);

        var icon = UI.CreateObject("Loading Icon", card.Transform).Rect();
        icon.SetBoth(new Vector2(0f, 60f), new Vector2(150f, 150f));
        icon.GameObject.AddComponent<LoadingSpinner>().Build(UIPalette.Retry, radius: 56f, dotSize: 30f);

        message.loadingStatusText = UIBuild.Label("Status", card.Transform, LoadingGraphics.DEFAULT_MESSAGE, 46f, UIPalette.CardMuted,
            new Vector2(0f, -120f), new Vector2(loadingCardSize.X - 60f, 80f));
        message.loadingIconRectTransform = icon;
        message.loadingPanelObject = panel;
    }
}
