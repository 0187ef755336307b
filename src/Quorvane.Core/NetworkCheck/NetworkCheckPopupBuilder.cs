using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds the connection pop-up in code on the 1080 × 1920 reference canvas: a dimmer that
/// swallows every tap, and a centred panel with the message, the retry spinner and the retry button.
/// </summary>
public static class NetworkCheckPopupBuilder
{
    public const string TITLE = "No connection";
    public const string MESSAGE = "Check your internet connection and try again.";

    private static readonly Vector2 panelSize = new(880f, 820f);

    /// <summary>The pop-up with its page, hidden until <see cref="NetworkCheckPopup.Init"/> runs its watch.</summary>
    public static NetworkCheckPopup Create()
    {
        var canvas = UI.CreateCanvas(NetworkCheckInitModule.POPUP_NAME, UISortingOrders.NETWORK_POPUP);
        var root = canvas.GameObject;
        var popup = root.AddComponent<NetworkCheckPopup>();

        // The dimmer is a raycast target over the whole screen, so taps stop here.
        UIBuild.Image("Dimmer", root.Transform, UIPalette.Dimmer).RectTransform.Stretch();

        var panel = UIBuild.Card("Panel", root.Transform, UIPalette.Surface, Vector2.Zero, panelSize);

        UIBuild.Label("Title", panel.Transform, TITLE, 72f, UIPalette.Title, new Vector2(0f, 290f), new Vector2(800f, 110f));
        UIBuild.Image("Accent", panel.Transform, UIPalette.Accent, UISprites.Pill)
            .RectTransform.SetBoth(new Vector2(0f, 215f), new Vector2(120f, 12f));

        popup.textObject = UIBuild.Label("Message", panel.Transform, MESSAGE, 46f, UIPalette.Body, new Vector2(0f, 30f), new Vector2(720f, 240f)).GameObject;
        popup.loadingObject = AddSpinner(panel.Transform);
        popup.retryButton = UIBuild.PillButton("Retry Button", panel.Transform, "Retry", UIPalette.Retry, new Vector2(0f, -280f), new Vector2(420f, 120f));
        return popup;
    }

    // A faint full ring with the gold arc sweeping over it, where the message stands.
    private static GameObject AddSpinner(Transform parent)
    {
        var loading = UI.CreateObject("Loading", parent);
        loading.Rect().SetBoth(new Vector2(0f, 30f), new Vector2(160f, 160f));
        UIBuild.Image("Track", loading.Transform, UIPalette.Track, UISprites.Ring).RectTransform.Stretch();
        var arc = UIBuild.Image("Arc", loading.Transform, UIPalette.Accent, UISprites.Ring);
        arc.RectTransform.Stretch();
        loading.AddComponent<RetrySpinner>().arc = arc;
        loading.SetActive(false);
        return loading;
    }
}
