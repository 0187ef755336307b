/*
 * Follows a power-up reward from the shop row to the player's stocks. The first test puts the
 * OfferShelf pop-up below among the cached pages, shows it, presses its price and compares stocks,
 * coins and the confirmation's cards. The others skip the shop: one applies a PUReward directly
 * with a bad entry in it, the other initialises a single PURewardUIBehavior to see how it writes
 * an amount. Level 16 is used throughout because each of the three power-ups is open there.
 */
using Quorvane.Engine;
using Quorvane.Testing;
using static Quorvane.Tests.PowerUps.PowerUpTest;

namespace Quorvane.Tests.PowerUps.Bar;

/// <summary>
/// Power-ups as a reward: an offer bought for coins in the game scene shows its packs through the
/// reward's view, adds them to the stocks and previews them on the confirmation; bad entries are
/// refused one by one.
/// </summary>
public sealed class PowerUpRewardTests : BarTest
{
    private const int PRICE = 50;

    [Fact]
    public void An_offer_of_two_hammers_and_one_tnt_shows_both_packs_adds_them_when_bought_and_previews_them_in_their_colours()
    {
        OpenBarLevel(16);
        // Both pages must be known to the UI before use: the shelf is shown by type on the next
        // statement, and the confirmation appears after the purchase.
        AddCachedPages(
            new CachedPages.PageData(UIPageTemplate.Of(UIRewardsConfirmationBuilder.Create)),
            new CachedPages.PageData(UIPageTemplate.Of(OfferShelf.Create)));
        UIController.ShowPage<OfferShelf>();
        Host.Step(Host.FrameStep);
        var coins = CurrencyController.Get(CurrencyType.Coins);
        var view = SceneManager.FindObjectOfType<CurrencyRewardsHolder>()!.rewardsView.OfType<PURewardView>().Single();
        Assert.Equal(["x2", "x1"], view.powerUpViews.Select(entry => entry.amountText!.Value));
        Assert.Equal([PUSprites.Hammer, PUSprites.TNT], view.powerUpViews.Select(entry => entry.iconImage!.Sprite));

        // The buy button is found by its label, which is the bare price, so PRICE ties the offer
        // and the press together.
        Press($"{PRICE}");

        // The stocks start at 3 hammers and 2 TNT, so the packs make them 5 and 3 while the coins
        // drop by 50.
        Assert.Equal((3 + 2, 2 + 1, coins - PRICE), (Stock(PUType.Hammer), Stock(PUType.TNT), CurrencyController.Get(CurrencyType.Coins)));
        RunUntil(() => Shows("+2") && Shows("+1"), PANEL_FRAMES, "the confirmation's two cards");
        var cards = SceneManager.FindObjectsOfType<UIRewardPreviewBehavior>();
        Assert.Equal(
            [(PUSprites.Hammer, PowerUp(PUType.Hammer).Settings.BackgroundColor), (PUSprites.TNT, PowerUp(PUType.TNT).Settings.BackgroundColor)],
            cards.Select(card => (card.image!.Sprite!, card.image.Color)));
    }

    [Theory]
    [InlineData(7, 2, "[Power Ups]: Power up with type 7 isn't registered.")]
    [InlineData((int)PUType.TNT, -2, "[Power Ups]: Adding -2 TNT is refused; the stock stays at 2.")]
    public void A_bad_entry_is_refused_with_its_line_while_the_good_ones_are_given_and_previewed(int type, int amount, string line)
    {
        OpenBarLevel(16);
        // The expected line is announced before the reward is applied, as the refusal is logged
        // during that call.
        ExpectLog(line);
        // The bad entry stands first, so the hammer after it is given only if the reward carries
        // on past a refusal.
        var reward = new PUReward(new PUReward.PUData((PUType)type, amount), new PUReward.PUData(PUType.Hammer, 1));

        reward.ApplyReward();

        Assert.Equal((4, 2), (Stock(PUType.Hammer), Stock(PUType.TNT)));
        // The previews leave the refused entry out too, so the player is not shown something that
        // was not added.
        Assert.Equal(["+1"], reward.GetRewardPreviews().Select(preview => preview.Text));
    }

    /// <summary>
    /// In the last case {1} has no value to take. string.Format would throw on it, so the expected
    /// text shows that just {0} is replaced and the rest stays as written.
    /// </summary>
    [Theory]
    [InlineData("x{0}", "x3")]
    [InlineData("", "3")]
    [InlineData("{0} more {1}", "3 more {1}")]
    public void An_amount_shows_in_its_authored_format_and_an_empty_format_shows_the_bare_number(string format, string shown)
    {
        OpenBarLevel(16);
        var item = UI.CreateObject("Price", UIController.MainCanvas!.Transform).AddComponent<PURewardUIBehavior>();
        item.iconImage = UI.CreateObject("Icon", item.Transform).AddComponent<Image>();
        item.amountText = UI.CreateObject("Amount", item.Transform).AddComponent<Text>();
        item.amountFormat = format;

        item.Initialise(new PUPrice { powerUpType = PUType.Drill, amount = 3 });

        Assert.Equal(shown, item.amountText.Value);
        Assert.Same(PUSprites.Drill, item.iconImage.Sprite);
    }

    /// <summary>A pop-up with one offer row selling the power-up set for coins, its packs shown by the reward's view.</summary>
    private sealed class OfferShelf : UIPage, IPopupWindow
    {
        public bool IsOpened => IsPageDisplayed;

        public static OfferShelf Create(Transform parent)
        {
            var page = UIPageBuilder.Create<OfferShelf>(nameof(OfferShelf), parent, UISortingOrders.POPUP);
            var set = new RewardsSet(new PUReward(new PUReward.PUData(PUType.Hammer, 2), new PUReward.PUData(PUType.TNT, 1)));
            var holder = RewardOfferBuilder.Price(page.Transform, "Power Ups", "POWER UPS", set, "powerUpPack", new CurrencyAmount(CurrencyType.Coins, PRICE), System.Numerics.Vector2.Zero);
            var view = new PURewardView();
            // Fill makes the entries from the reward, one for each of the two packs, so the loop
            // below can give them their icon and text objects only afterwards.
            view.Fill(set.rewards[0]!);
            foreach (var entry in view.powerUpViews)
            {
                entry.iconImage = UI.CreateObject("Icon", holder.Transform).AddComponent<Image>();
                entry.amountText = UI.CreateObject("Amount", holder.Transform).AddComponent<Text>();
            }
            holder.rewardsView.Add(view);
            page.RefreshRegisteredElements();
            return page;
        }

        public override void Init()
        {
        }

        /// <summary>
        /// There is no animation to wait for, so the page reports itself opened at once; hiding
        /// does the same with closed.
        /// </summary>
        public override void PlayShowAnimation() => UIController.OnPageOpened(this);

        public override void PlayHideAnimation() => UIController.OnPageClosed(this);
    }
}
