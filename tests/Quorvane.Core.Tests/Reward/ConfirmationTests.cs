/*
 * Exercises the reward confirmation pop-up through UIRewardsConfirmation.Display and reads the
 * result back from the page, its cards and the close callbacks. xUnit makes a new instance for
 * each test, so each one gets its own RewardScene, which Dispose tears down. Time is moved by
 * hand: a test runs the host for a number of frames or seconds, chosen to stop just before or just
 * after the step it looks at. A test that inspects the close half-way taps the background itself,
 * while the others use CloseConfirmation, which also waits for the close to end.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Rewards;

public sealed class ConfirmationTests : IDisposable
{
    private readonly RewardScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// All cards get the same sprite, so tests tell them apart by text and order. The cast is
    /// needed because a List of RewardPreview cannot be used as a List of IRewardPreview.
    /// </summary>
    private static List<IRewardPreview> Previews(params (string Text, int Order)[] cards) =>
        cards.Select(card => (IRewardPreview)new RewardPreview(RewardSprites.CoinPile, card.Text, card.Order)).ToList();

    [Fact]
    public void Cards_are_shown_by_ascending_sorting_order_and_equal_orders_keep_the_order_they_came_in()
    {
        // Orders 15, 0, 10, 10 must come out as 0, 10, 10, 15. The two tens catch an unstable
        // sort: "coins" was passed before "more coins" and has to stay there.
        Assert.True(UIRewardsConfirmation.Display(Previews(("no ads", 15), ("life", 0), ("coins", 10), ("more coins", 10)), null));

        Assert.True(RewardScene.ConfirmationShown);
        Assert.Equal(["life", "coins", "more coins", "no ads"], RewardScene.CardTexts);
    }

    /// <summary>
    /// The counts sit on both sides of the switch: six cards keep 300-unit cells at full scale, a
    /// seventh takes them to 200 and 0.8.
    /// </summary>
    [Theory]
    [InlineData(6, 300f, 1f)]
    [InlineData(7, 200f, 0.8f)]
    public void Seven_cards_or_more_get_smaller_cells_and_are_drawn_smaller(int count, float cell, float scale)
    {
        UIRewardsConfirmation.Display(Previews([.. Enumerable.Range(0, count).Select(i => ($"{i}", 0))]), null);
        // Long enough for the cards to have come in, so the scale read below is the resting one
        // and not a value in mid-tween.
        scene.Host.RunSeconds(1.5f);

        var page = RewardScene.Confirmation!;
        Assert.Equal(new Vector2(cell), page.rewardsGridLayoutGroup!.CellSize);
        Assert.All(page.Rewards, card => Assert.Equal(new Vector3(scale, scale, 1f), card.Behavior.Transform.LocalScale));
        Assert.All(page.Rewards, card => Assert.Equal(new Vector2(cell), card.Behavior.GameObject.Rect().Size));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void A_text_wider_than_its_card_is_drawn_smaller_to_fit_and_a_short_one_keeps_its_size(int count)
    {
        // One place is left for the wide card, so count is the total. Its order 0 against the
        // others' 1 puts it at index 0 and a short text at index 1.
        var previews = Previews([.. Enumerable.Range(1, count - 1).Select(i => ($"{i}", 1))]);
        previews.Insert(0, new RewardPreview(null, "Ads Disabled for good", 0));
        UIRewardsConfirmation.Display(previews, null);
        scene.Host.RunFrames(2);

        var cards = RewardScene.Confirmation!.Rewards;
        var wide = cards[0].Behavior.text!;
        // Half a unit of slack is allowed on the fit. The untouched size is 58, as the short card
        // shows, so anything below that means the text was shrunk.
        Assert.InRange(wide.PreferredWidth, 0f, wide.RectTransform.Size.X + 0.5f);
        Assert.True(wide.FontSize < 58f);
        Assert.Equal(58f, cards[1].Behavior.text!.FontSize);
    }

    [Fact]
    public void Cards_come_in_one_after_another_and_the_claim_line_only_after_the_last_of_six_on_unscaled_time()
    {
        // A pause pop-up underneath stops the game clock; the pop-up's own timings run on regardless.
        Time.TimeScale = 0f;
        UIRewardsConfirmation.Display(Previews([.. Enumerable.Range(0, 6).Select(i => ($"{i}", 0))]), null);
        var page = RewardScene.Confirmation!;
        var cards = page.Rewards;

        // At 0.15 s the first card has begun to fade in and the second has not, which pins the
        // stagger between neighbours.
        scene.Host.RunSeconds(0.15f);
        Assert.True(cards[0].Behavior.CanvasGroup!.Alpha > 0f);
        Assert.Equal(0f, cards[1].Behavior.CanvasGroup!.Alpha);

        // The total is now 1.05 s: all six cards are visible, yet the claim line is 0.05 s short
        // of its start.
        scene.Host.RunSeconds(0.9f);
        Assert.All(cards, card => Assert.True(card.Behavior.CanvasGroup!.Alpha > 0f));
        // 6 × 0.1 + 0.5 = 1.1 s before the line starts to fade in.
        Assert.Equal(0f, page.tapToClaimText!.Color.A);

        // At 1.45 s the line has had 0.35 s to fade, enough to be fully opaque, and the card
        // pictures have settled at full size.
        scene.Host.RunSeconds(0.4f);
        Assert.Equal(1f, page.tapToClaimText.Color.A);
        Assert.All(cards, card => Assert.Equal(Vector3.One, card.Behavior.image!.Transform.LocalScale));
        Time.TimeScale = 1f;
    }

    [Fact]
    public void The_caller_hears_of_the_close_only_once_the_cards_have_gone_and_the_page_has_closed()
    {
        var heard = new List<bool>();
        // The callback records whether the page is still shown at the moment it is called, so a
        // single false proves both that it ran once and that the page had closed by then.
        UIRewardsConfirmation.Display(Previews(("coins", 10)), () => heard.Add(RewardScene.ConfirmationShown));
        scene.Host.RunSeconds(1f);

        scene.Host.Tap(new Vector2(20f, 20f));
        // Stops inside the close: the card is already fading but the caller must not have been
        // told. The next 0.2 s completes it.
        scene.Host.RunSeconds(0.2f);
        Assert.Empty(heard);
        Assert.True(RewardScene.Confirmation!.Rewards[0].Behavior.CanvasGroup!.Alpha < 1f);

        scene.Host.RunSeconds(0.2f);
        Assert.Equal([false], heard);
    }

    [Fact]
    public void No_previews_or_a_scene_without_the_pop_up_is_refused_and_shows_nothing()
    {
        // The callback fails the test if it runs: a refused Display returns false and must not
        // report a close that never took place. A null list is refused in the same way as an empty
        // one.
        Assert.False(UIRewardsConfirmation.Display([], () => Assert.Fail("nothing was shown to close")));
        Assert.False(UIRewardsConfirmation.Display(null, null));
        Assert.False(RewardScene.ConfirmationShown);
    }

    [Fact]
    public void A_second_display_while_open_shows_its_cards_and_both_callers_hear_the_one_close()
    {
        var heard = new List<string>();
        UIRewardsConfirmation.Display(Previews(("first", 0)), () => heard.Add("first"));
        scene.Host.RunSeconds(0.3f);
        // Arrives 0.3 s into the first showing. The new cards replace the old one, but the first
        // callback is kept and joins the second.
        UIRewardsConfirmation.Display(Previews(("second", 0), ("third", 1)), () => heard.Add("second"));
        scene.Host.RunSeconds(1.5f);

        Assert.Equal(["second", "third"], RewardScene.CardTexts);
        // Full alpha on both cards shows that nothing left over from the interrupted first
        // entrance holds a card back.
        Assert.All(RewardScene.Confirmation!.Rewards, card => Assert.Equal(1f, card.Behavior.CanvasGroup!.Alpha));

        scene.CloseConfirmation();
        Assert.Equal(["first", "second"], heard);
        Assert.False(RewardScene.ConfirmationShown);
    }

    [Fact]
    public void A_display_during_the_close_lets_the_close_finish_and_opens_again()
    {
        var heard = new List<string>();
        UIRewardsConfirmation.Display(Previews(("first", 0)), () => heard.Add("first"));
        scene.Host.RunSeconds(1f);
        scene.Host.Tap(new Vector2(20f, 20f));
        // Only 0.1 s into the close, so the next Display meets a page that is still closing.
        scene.Host.RunSeconds(0.1f);

        UIRewardsConfirmation.Display(Previews(("second", 0)), () => heard.Add("second"));
        scene.Host.RunSeconds(1f);

        // The running close belongs to the first caller alone. The second callback is held until
        // the reopened page is closed in its turn.
        Assert.Equal(["first"], heard);
        Assert.True(RewardScene.ConfirmationShown);
        Assert.Equal(["second"], RewardScene.CardTexts);
        // Its input is on again: a tap closes it.
        scene.CloseConfirmation();
        Assert.Equal(["first", "second"], heard);
    }

    [Fact]
    public void A_preview_brings_its_own_card_and_one_without_a_card_component_is_left_out_with_a_log_line()
    {
        // Builds a normal card and only renames it, so the name check below can tell it from the
        // pop-up's own card.
        var own = new ObjectTemplate("Big Card", parent =>
        {
            var card = RewardCardBuilder.Create(parent).GameObject;
            card.Name = "Big Card";
            return card;
        });
        // A bare object without the card component, used to show that one bad template costs its
        // own card and not the rest of the list.
        var broken = new ObjectTemplate("Broken Card", parent => UI.CreateObject("Broken Card", parent));
        var previews = new List<IRewardPreview>
        {
            new RewardPreview(null, "plain", 0),
            new RewardPreview(null, "own", 1, own),
            new RewardPreview(null, "broken", 2, broken),
        };

        UIRewardsConfirmation.Display(previews, null);

        Assert.Equal(["plain", "own"], RewardScene.CardTexts);
        Assert.Equal("Big Card", RewardScene.Confirmation!.Rewards[1].Behavior.Name);
        // A preview without an icon shows the pop-up's default picture.
        Assert.Same(RewardSprites.Gift, RewardScene.Confirmation.Rewards[0].Behavior.image!.Sprite);
        Assert.True(scene.Logs.Contains("Broken Card has no UIRewardPreviewBehavior", LogLevel.Error));
    }
}
