using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Flow;

/// <summary>
/// A pop-up of the flow tests, made the way the game's pop-ups are: a page from its builder, a light
/// card near the top of the screen with a title and one button that closes it, fading in and out in
/// real time so it closes while the game is paused. The card covers no cell of the board, so a tap on
/// the board meets the controller's pop-up rule rather than the card.
/// </summary>
internal abstract class CardPopup : UIPage, IPopupWindow
{
    public const float FADE = 0.3f;

    private UIFadeAnimation? fade;

    public Button? CloseButton { get; set; }

    public bool IsOpened => IsPageDisplayed;

    public override void Init()
    {
        fade = new UIFadeAnimation(this);
        fade.Hide(immediately: true);
        CloseButton!.OnClick += () => UIController.HidePage(this, null);
    }

    public override void PlayShowAnimation() => fade!.Show(FADE, onCompleted: () => UIController.OnPageOpened(this));

    public override void PlayHideAnimation() => fade!.Hide(FADE, onCompleted: () => UIController.OnPageClosed(this));
}

/// <summary>A pop-up that leaves the game clock running.</summary>
internal sealed class NoticePopup : CardPopup
{
    public const string BUTTON = "Got it";
}

/// <summary>A pop-up that stops the game clock while it is open.</summary>
internal sealed class PausePopup : CardPopup, IPausePopup
{
    public const string BUTTON = "Resume";
}

/// <summary>Builds the card pop-ups as cached pages: templates the scene's controller makes on first show.</summary>
internal static class CardPopupBuilder
{
    public static CachedPages.PageData Notice() => Cached<NoticePopup>("Notice", NoticePopup.BUTTON, top: 420f, autoDestroy: false);

    public static CachedPages.PageData Pause() => Cached<PausePopup>("Paused", PausePopup.BUTTON, top: 760f, autoDestroy: true);

    private static CachedPages.PageData Cached<T>(string title, string button, float top, bool autoDestroy) where T : CardPopup, new() =>
        new(UIPageTemplate.Of(parent => Create<T>(parent, title, button, top)), autoDestroy);

    private static T Create<T>(Transform parent, string title, string button, float top) where T : CardPopup, new()
    {
        var page = UIPageBuilder.Create<T>(typeof(T).Name, parent, UISortingOrders.POPUP);
        var card = UIBuild.Card("Card", page.Transform, UIPalette.Card, new Vector2(0f, -top), new Vector2(760f, 300f));
        foreach (var part in new[] { card.RectTransform, page.Transform.Find("Card Shadow")!.GameObject.Rect() })
            part.AnchorMin = part.AnchorMax = new Vector2(0.5f, 1f);
        UIBuild.Label("Title", card.Transform, title, 64f, UIPalette.CardInk, new Vector2(0f, 60f), new Vector2(700f, 90f));
        page.CloseButton = UIBuild.PillButton("Close", card.Transform, button, UIPalette.Accent, new Vector2(0f, -70f), new Vector2(360f, 110f));
        return page;
    }
}
