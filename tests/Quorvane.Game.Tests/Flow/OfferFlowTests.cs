/*
 * Checks that an offer pays exactly once per claim and that its state outlives a restart. The
 * constructor opens a shelf page with both offers before each test, and a test that restarts the
 * game must call OpenShelf again to get them back. Presses go through the visible labels, and
 * results are read from the coin balance, the timer's text and the offer's active state. The coin
 * picture test needs no shelf and reads a reward's preview directly.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.Flow;

/// <summary>
/// Offers in the booted game: the free timed offer and one paid with a rewarded video from the
/// placeholder ad provider. Until the store brings its offers and the scenes their confirmation,
/// the test puts both on the game scene as cached pages.
/// </summary>
public sealed class OfferFlowTests : GameTest
{
    /// <summary>
    /// Differs from VIDEO_COINS, so the balance tells which offer has paid.
    /// </summary>
    private const int FREE_COINS = 25;
    private const int VIDEO_COINS = 60;
    private const int MINUTES = 30;

    public OfferFlowTests() => OpenShelf();

    /// <summary>
    /// Looked up on each read, because a restart replaces the holder and a kept reference would
    /// show the old one's text.
    /// </summary>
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
        // The wait follows the clock across the restart: 30 minutes less the 10 advanced leaves
        // 20.
        Assert.Equal("20:00", TimerText);
        // While the wait runs, the button carries the time left as its label and can't be pressed.
        Assert.Throws<GameTestFailure>(() => Press("20:00"));

        // Only 20 minutes are left, so 30 more end the wait with 10 to spare.
        Clock.Advance(TimeSpan.FromMinutes(MINUTES));
        RunUntil(() => TimerText == TimerRewardsHolder.DEFAULT_BUTTON_TEXT, 5, "the offer to be free again");
        Press(TimerRewardsHolder.DEFAULT_BUTTON_TEXT);
        Assert.Equal(coins + 2 * FREE_COINS, CurrencyController.Get(CurrencyType.Coins));
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_once_and_the_offer_goes_for_good_while_a_video_closed_early_gives_nothing()
    {
        var coins = CurrencyController.Get(CurrencyType.Coins);
        // Kept from before the payment, because the plain search would not find the offer once it
        // is inactive.
        var offer = SceneManager.FindObjectOfType<AdsRewardsHolder>()!;

        Press(RewardOfferBuilder.VIDEO_LABEL);
        RunUntil(() => Shows("TEST REWARDED VIDEO"), 120, "the placeholder video");
        Press("CLOSE");
        RunUntil(() => !Shows("TEST REWARDED VIDEO"), 120, "the video to close");
        // One more frame, so that a reward paid late would show in the balance checked next.
        Host.Step(Host.FrameStep);
        Assert.Equal(coins, CurrencyController.Get(CurrencyType.Coins));
        Assert.True(offer.GameObject.ActiveInHierarchy);

        Press(RewardOfferBuilder.VIDEO_LABEL);
        RunUntil(() => Shows("GET REWARD"), 120, "the placeholder video");
        Press("GET REWARD");
        RunUntil(() => PagesOpen.Contains(nameof(UIRewardsConfirmation)), 10, "the confirmation");

        Assert.Equal(coins + VIDEO_COINS, CurrencyController.Get(CurrencyType.Coins));
        // ActiveSelf shows that the offer itself was switched off, not merely hidden by an
        // inactive parent.
        Assert.False(offer.GameObject.ActiveSelf);
        Restart();
        OpenShelf();
        // The rebuilt offer has to be found while inactive; without includeInactive the search
        // would return null.
        Assert.False(SceneManager.FindObjectOfType<AdsRewardsHolder>(includeInactive: true)!.GameObject.ActiveSelf);
    }

    // The game dresses its coins at start-up: a bigger reward shows a bigger pile.
    [Theory]
    [InlineData(50, "Coin")]
    [InlineData(500, "CoinPile")]
    [InlineData(5000, "CoinHeap")]
    public void A_coin_reward_shows_the_coin_a_pile_or_a_heap_by_its_amount(int amount, string picture)
    {
        var reward = new CurrencyReward("", new CurrencyAmount(CurrencyType.Coins, amount));

        Assert.Equal(picture, Assert.Single(reward.GetRewardPreviews()).Icon!.Name);
    }

    /// <summary>
    /// Both pages are cached before the shelf is shown: a claim opens the confirmation, so that
    /// must be known to the controller too.
    /// </summary>
    private void OpenShelf()
    {
        AddCachedPages(
            new CachedPages.PageData(UIPageTemplate.Of(UIRewardsConfirmationBuilder.Create)),
            new CachedPages.PageData(UIPageTemplate.Of(OfferShelf.Create)));
        UIController.ShowPage<OfferShelf>();
        // The offer starts on the next frame, as it would in a scene.
        Host.Step(Host.FrameStep);
    }

    /// <summary>A pop-up holding the two offers, as store rows would.</summary>
    private sealed class OfferShelf : UIPage, IPopupWindow
    {
        public bool IsOpened => IsPageDisplayed;

        public static OfferShelf Create(Transform parent)
        {
            var page = UIPageBuilder.Create<OfferShelf>(nameof(OfferShelf), parent, UISortingOrders.POPUP);
            var set = new RewardsSet(new CurrencyReward("StoreFree", new CurrencyAmount(CurrencyType.Coins, FREE_COINS)));
            RewardOfferBuilder.Timer(page.Transform, "Free Coins", "FREE COINS", set, "storeFree", MINUTES, new Vector2(0f, 300f));
            var video = new RewardsSet(new CurrencyReward("StoreVideo", new CurrencyAmount(CurrencyType.Coins, VIDEO_COINS)));
            // Set on the holder the builder returns; the video test relies on it for the offer to
            // go once paid.
            RewardOfferBuilder.Video(page.Transform, "Video Coins", "WATCH FOR COINS", video, "storeVideo", "StoreVideo", new Vector2(0f, -100f))
                .disableAfterPurchase = true;
            // Comes after both offers are built, so that the page's refresh takes them in.
            page.RefreshRegisteredElements();
            return page;
        }

        public override void Init()
        {
        }

        /// <summary>
        /// Reports the page open at once, with no animation to wait for, so one frame in OpenShelf
        /// is enough.
        /// </summary>
        public override void PlayShowAnimation() => UIController.OnPageOpened(this);

        public override void PlayHideAnimation() => UIController.OnPageClosed(this);
    }
}
