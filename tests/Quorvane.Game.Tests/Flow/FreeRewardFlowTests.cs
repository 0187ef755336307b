using System.Numerics;
using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.Flow;

/// <summary>
/// The free timed offer in the booted game: claimed by a press, it books its coins, shows the
/// confirmation and starts its wait, which goes on across a restart. Until the store brings its
/// offers and the scenes their confirmation, the test puts both on the game scene as cached pages.
/// </summary>
public sealed class FreeRewardFlowTests : GameTest
{
    private const int FREE_COINS = 25;
    private const int MINUTES = 30;

    public FreeRewardFlowTests() => OpenShelf();

    private static string TimerText => SceneManager.FindObjectOfType<TimerRewardsHolder>()!.timerText!.Value;

    [Fact]
    public void Claiming_the_free_offer_adds_its_coins_shows_the_confirmation_and_starts_a_wait_that_survives_a_restart()
    {
        var coins = CurrencyController.Get(CurrencyType.Coins);

        Press(TimerRewardsHolder.DEFAULT_BUTTON_TEXT);

        Assert.Equal(coins + FREE_COINS, CurrencyController.Get(CurrencyType.Coins));
        Assert.Contains(nameof(UIRewardsConfirmation), PagesOpen);
        RunUntil(() => Shows(UIRewardsConfirmationBuilder.TAP_TO_CLAIM) && Shows($"{FREE_COINS}"), 120, "the coins' card and the claim line");
        Assert.Equal("30:00", TimerText);
        Host.Tap(new Vector2(10f, 10f));
        RunUntil(() => !PagesOpen.Contains(nameof(UIRewardsConfirmation)), 60, "the confirmation to close");

        Clock.Advance(TimeSpan.FromMinutes(10));
        Restart();
        OpenShelf();

        Assert.Equal(coins + FREE_COINS, CurrencyController.Get(CurrencyType.Coins));
        Assert.Equal("20:00", TimerText);
        Assert.Throws<GameTestFailure>(() => Press("20:00"));

        Clock.Advance(TimeSpan.FromMinutes(MINUTES));
        RunUntil(() => TimerText == TimerRewardsHolder.DEFAULT_BUTTON_TEXT, 5, "the offer to be free again");
        Press(TimerRewardsHolder.DEFAULT_BUTTON_TEXT);
        Assert.Equal(coins + 2 * FREE_COINS, CurrencyController.Get(CurrencyType.Coins));
    }

    private void OpenShelf()
    {
        AddCachedPages(
            new CachedPages.PageData(UIPageTemplate.Of(UIRewardsConfirmationBuilder.Create)),
            new CachedPages.PageData(UIPageTemplate.Of(OfferShelf.Create)));
        UIController.ShowPage<OfferShelf>();
        // The offer starts on the next frame, as it would in a scene.
        Host.Step(Host.FrameStep);
    }

    /// <summary>A pop-up holding the one free offer, as a store row would.</summary>
    private sealed class OfferShelf : UIPage, IPopupWindow
    {
        public bool IsOpened => IsPageDisplayed;

        public static OfferShelf Create(Transform parent)
        {
            var page = UIPageBuilder.Create<OfferShelf>(nameof(OfferShelf), parent, UISortingOrders.POPUP);
            var set = new RewardsSet(new CurrencyReward("StoreFree", new CurrencyAmount(CurrencyType.Coins, FREE_COINS)));
            RewardOfferBuilder.Timer(page.Transform, "Free Coins", "FREE COINS", set, "storeFree", MINUTES, new Vector2(0f, 300f));
            page.RefreshRegisteredElements();
            return page;
        }

        public override void Init()
        {
        }

        public override void PlayShowAnimation() => UIController.OnPageOpened(this);

        public override void PlayHideAnimation() => UIController.OnPageClosed(this);
    }
}
