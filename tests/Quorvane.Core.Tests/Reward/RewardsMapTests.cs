/*
 * Tests the map from a reward type to the view type that shows it, which is filled from
 * RegisterReward marks. The framework's own kinds must be found without any set-up here, while
 * kinds of another assembly have to be registered before an offer binds its views. The small
 * reward kinds at the end count how often they are granted, so a test can tell one grant from none
 * or two.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Rewards;

public sealed class RewardsMapTests : IDisposable
{
    private readonly RewardScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(typeof(CurrencyReward), typeof(CurrencyRewardView))]
    [InlineData(typeof(NoAdsReward), typeof(NoAdsRewardView))]
    [InlineData(typeof(SkinReward), typeof(SkinRewardView))]
    public void The_framework_enters_its_own_kinds_from_their_marks(Type reward, Type view) =>
        Assert.Equal(view, RewardsUtils.GetViewTypeFor(reward));

    [Fact]
    public void Once_its_assembly_is_entered_an_offer_binds_a_kind_of_another_assembly_to_its_view_and_still_grants_kinds_without_one()
    {
        // Must come before the offer's first frame, because the offer looks up the view types when
        // it starts and binds.
        RewardsMap.RegisterMarkedKinds(typeof(StarReward).Assembly);
        var star = new StarReward();
        var unmapped = new UnmarkedReward();
        var view = new StarRewardView();
        var offer = RewardOfferBuilder.Timer(UIController.Controller!.Transform, "Stars", "STARS", new RewardsSet(star, unmapped), "stars", 5, Vector2.Zero);
        offer.rewardsView.Add(view);
        // The offer was added to a running scene and needs this frame to start before its view is
        // bound and its button works.
        scene.Host.RunFrames(1);

        Assert.Same(star, view.Reward);
        offer.button!.Click();
        // Each reward is granted once. The unmarked one has no view, which affects only what is
        // shown and not what is given.
        Assert.Equal((1, 1), (star.Given, unmapped.Given));
    }

    [Fact]
    public void A_type_that_is_no_marked_reward_is_left_out_with_a_log_line()
    {
        // Refused with a log line and no exception, and the later lookup answers null.
        RewardsMap.Register(typeof(UnmarkedReward));

        Assert.Null(RewardsUtils.GetViewTypeFor(typeof(UnmarkedReward)));
        Assert.True(scene.Logs.Contains("UnmarkedReward is not a reward kind marked with its view", LogLevel.Error));
    }
}

[RegisterReward(typeof(StarRewardView))]
public sealed class StarReward : Reward
{
    public int Given { get; private set; }

    public override void ApplyReward() => Given++;
}

public sealed class StarRewardView : RewardView
{
    public override void OnInitialized()
    {
    }
}

/// <summary>
/// Carries no mark, so it serves both as a reward without a view and as a type that registration
/// turns down.
/// </summary>
public sealed class UnmarkedReward : Reward
{
    public int Given { get; private set; }

    public override void ApplyReward() => Given++;
}
