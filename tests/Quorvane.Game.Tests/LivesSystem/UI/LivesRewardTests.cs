/*
 * Checks the three lives rewards at each stage: applied to LivesSystem, previewed as cards, shown
 * on the confirmation page and written on an offer's line. A preview carries the text, icon and
 * card prefab that the confirmation page then builds from, so the expected card texts recur in
 * both tests. The offer views are made directly with a bare label from Label, without a scene
 * layout, and Init fills that label.
 */
using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.Lives;

/// <summary>The lives rewards on the booted game's lives: what each gives, the card it shows once given, and its line on an offer.</summary>
public sealed class LivesRewardTests : GameTest
{
    [Fact]
    public void Lives_added_go_past_the_maximum_a_new_maximum_leaves_the_count_and_infinite_time_adds_to_what_is_left()
    {
        // Starts from five of five, so two more make 7 while the maximum stays 5.
        new LivesReward(2).ApplyReward();
        Assert.Equal((7, 5), (LivesSystem.Lives, LivesSystem.MaxLivesCount));

        // Brings 7 down to 3, below both the old and the new maximum, so a refill caused by the
        // new maximum would show.
        LivesSystem.TakeLife(4);
        new LivesMaxLivesReward(8).ApplyReward();
        Assert.Equal((3, 8), (LivesSystem.Lives, LivesSystem.MaxLivesCount));

        new LivesInfiniteModeReward(30).ApplyReward();
        new LivesInfiniteModeReward(10).ApplyReward();
        Assert.True(LivesSystem.InfiniteMode);
        // The second reward extends the first, 30 + 10 = 40 minutes; the clock doesn't move in
        // between, so the difference is exact.
        Assert.Equal(TimeSpan.FromMinutes(40), LivesSystem.Status!.InfiniteModeDate - Clock.UtcNow);
    }

    /// <summary>
    /// Sixty minutes still read as minutes, while longer times read as whole hours with the rest
    /// dropped: 90 minutes give "1 hr".
    /// </summary>
    public static TheoryData<Reward, string, string> Previews => new()
    {
        // the reward, its card's text, its card
        { new LivesReward(2), "+2", "Lives Reward Card" },
        { new LivesMaxLivesReward(7), "7", "Max Lives Reward Card" },
        { new LivesInfiniteModeReward(60), "60 min", "Infinite Lives Reward Card" },
        { new LivesInfiniteModeReward(90), "1 hr", "Infinite Lives Reward Card" },
        { new LivesInfiniteModeReward(120), "2 hr", "Infinite Lives Reward Card" },
    };

    [Theory]
    [MemberData(nameof(Previews))]
    public void Each_lives_reward_shows_the_coral_heart_first_among_the_cards_with_its_text_on_its_own_card(Reward reward, string text, string card)
    {
        var preview = Assert.Single(reward.GetRewardPreviews());

        Assert.Equal((text, 0, card), (preview.Text, preview.SortingOrder, preview.GetCustomUIPrefab()?.Name));
        Assert.Same(UISprites.Heart, preview.Icon);
        Assert.Equal(UIPalette.Coral, preview.IconColor);
    }

    /// <summary>
    /// NaN needs its own row because it compares false with every number and can slip through a
    /// plain check for zero or less; float.MaxValue is finite, yet that many minutes is far more
    /// than a TimeSpan can hold.
    /// </summary>
    public static TheoryData<Reward> Refused => new()
    {
        new LivesReward(-1), new LivesMaxLivesReward(0), new LivesInfiniteModeReward(0), new LivesInfiniteModeReward(-5), new LivesInfiniteModeReward(float.NaN),
        new LivesInfiniteModeReward(float.PositiveInfinity), new LivesInfiniteModeReward(float.MaxValue),
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_reward_the_lives_would_refuse_shows_no_card(Reward reward) => Assert.Empty(reward.GetRewardPreviews());

    [Fact]
    public void The_confirmation_builds_each_lives_card_and_shows_what_was_received()
    {
        // The confirmation page is registered here first, so that Display has a page to open.
        AddCachedPages(new CachedPages.PageData(UIPageTemplate.Of(UIRewardsConfirmationBuilder.Create)));
        var set = new RewardsSet(new LivesReward(2), new LivesMaxLivesReward(7), new LivesInfiniteModeReward(120));

        set.ApplyReward();
        Assert.True(UIRewardsConfirmation.Display(set.GetPreviews(), null));
        // The infinite-lives card is last in the set, so once its text shows, the cards before it
        // can be checked too.
        RunUntil(() => Shows("2 hr"), 120, "the last card to pop in");

        var cards = UIController.GetPage<UIRewardsConfirmation>()!.Rewards;
        Assert.Equal(["+2", "7", "2 hr"], cards.Select(card => card.Behavior.text!.Value));
        Assert.Equal(["Lives Reward Card", "Max Lives Reward Card", "Infinite Lives Reward Card"], cards.Select(card => card.Behavior.Name));
        Assert.True(Shows(LivesRewardLook.MAX_RIBBON_TEXT) && Shows("+2") && Shows("7"), string.Join(", ", TextsShown));
    }

    public static TheoryData<Reward, string> OfferLines => new()
    {
        // the reward, what an offer's lives line reads
        { new LivesReward(3), "x3" },
        { new LivesMaxLivesReward(7), "x7" },
    };

    [Theory]
    [MemberData(nameof(OfferLines))]
    public void Both_lives_counts_are_shown_on_an_offer_by_the_lives_line(Reward reward, string line)
    {
        // Both reward types resolve to the same view, which is why one view class is enough for
        // the two rows.
        Assert.Equal(typeof(LivesRewardView), RewardsUtils.GetViewTypeFor(reward.GetType()));
        var view = new LivesRewardView { amountText = Label() };

        view.Init(reward, null);

        Assert.Equal(line, view.amountText.Value);
    }

    [Fact]
    public void The_maximum_and_infinite_time_lines_fill_their_authored_formats()
    {
        Assert.Equal(typeof(LivesInfiniteModeRewardView), RewardsUtils.GetViewTypeFor(typeof(LivesInfiniteModeReward)));
        // Only {0} is filled and {1} stays in the text as it is; string.Format would throw on this
        // format because it has no second argument.
        var maximum = new LivesMaxLivesRewardView { maxLivesText = Label(), textFormat = "MAX {0} {1}" };
        // No format is set, so the view's own default applies: 120 minutes read "2hrs" here but "2
        // hr" on the card.
        var infinite = new LivesInfiniteModeRewardView { durationText = Label() };

        maximum.Init(new LivesMaxLivesReward(7), null);
        infinite.Init(new LivesInfiniteModeReward(120), null);

        Assert.Equal("MAX 7 {1}", maximum.maxLivesText.Value);
        Assert.Equal("2hrs", infinite.durationText.Value);
    }

    private static Text Label() => new GameObject("Label").AddComponent<Text>();
}
