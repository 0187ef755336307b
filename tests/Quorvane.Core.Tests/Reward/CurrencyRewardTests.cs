/*
 * Tests what a currency reward adds to the balance, what it reports to analytics and which preview
 * card it offers. The constructor listens to the analytics event and turns each report into one
 * line of text, which tests compare with the balance. The picture tests set up the currency's
 * preview settings themselves and must call Init on them, since the scene has started its
 * currencies by then.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Rewards;

public sealed class CurrencyRewardTests : IDisposable
{
    private readonly RewardScene scene = new();
    private readonly List<string> reported = new();

    /// <summary>
    /// Field initialisers run before this body, so the scene is already up and nothing reported
    /// during its start lands in the list. A report reads like "CurrencySource StoreFree Coins=50".
    /// </summary>
    public CurrencyRewardTests() => AnalyticsController.EventFired += (type, data) =>
    {
        var payload = Assert.IsType<AnalyticsCurrencyData>(data);
        reported.Add($"{type} {payload.Source} {string.Join(",", payload.CurrenciesDelta.Select(pair => $"{pair.Key}={pair.Value}"))}");
    };

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Each number becomes an amount of its own, so one reward can name the same currency several
    /// times.
    /// </summary>
    private static CurrencyReward Coins(string source, params int[] amounts) =>
        new(source, [.. amounts.Select(amount => new CurrencyAmount(CurrencyType.Coins, amount))]);

    [Fact]
    public void Every_amount_is_added_and_analytics_hears_the_source_once_with_the_first_amount_of_each_currency()
    {
        // The balance gets 50 + 25 = 75, while the report holds one entry per currency and keeps
        // the first amount, 50.
        Coins("StoreFree", 50, 25).ApplyReward();

        Assert.Equal(RewardScene.COINS + 75, RewardScene.Coins);
        Assert.Equal(["CurrencySource StoreFree Coins=50"], reported);
    }

    [Fact]
    public void Without_a_source_the_coins_are_added_and_nothing_is_reported()
    {
        Coins("", 20).ApplyReward();

        Assert.Equal(RewardScene.COINS + 20, RewardScene.Coins);
        Assert.Empty(reported);
    }

    [Fact]
    public void A_reward_that_would_overflow_the_balance_stops_it_at_the_largest_amount_and_reports_only_what_was_added()
    {
        // Leaves room for 10 coins. Of the 1000 granted only 10 fit, and the report must carry
        // that 10 rather than the 1000 asked for.
        CurrencyController.Set(CurrencyType.Coins, int.MaxValue - 10);

        Coins("StoreFree", 1000).ApplyReward();

        Assert.Equal(int.MaxValue, RewardScene.Coins);
        Assert.True(scene.Logs.Contains("would overflow", LogLevel.Warning));
        Assert.Equal(["CurrencySource StoreFree Coins=10"], reported);
    }

    [Fact]
    public void A_negative_amount_takes_nothing_and_shows_no_card()
    {
        // Amounts are judged one by one: -30 is skipped and 40 still counts, giving 140. Applying
        // both would give 110, and refusing the whole reward would leave 100.
        var reward = Coins("StoreFree", -30, 40);

        reward.ApplyReward();

        Assert.Equal(RewardScene.COINS + 40, RewardScene.Coins);
        Assert.True(scene.Logs.Contains("negative amount (-30)", LogLevel.Error));
        Assert.Equal(["40"], reward.GetRewardPreviews().Select(preview => preview.Text));
    }

    [Fact]
    public void A_card_shows_the_compact_amount_in_gold_at_the_currency_rewards_place()
    {
        var preview = Assert.Single(Coins("", 1500).GetRewardPreviews());

        // 1500 is shortened to "1.5K". The preview names no card template of its own, hence the
        // null below.
        Assert.Equal(("1.5K", CurrencyReward.DEFAULT_SORING_ORDER, CurrencyReward.ICON_COLOR), (preview.Text, preview.SortingOrder, preview.IconColor));
        Assert.Null(preview.GetCustomUIPrefab());
    }

    // The piles stand for the overrides' pictures: small below 100, medium below 1000, the last one past it.
    [Theory]
    [InlineData(50, "small")]
    [InlineData(999, "medium")]
    [InlineData(1000, "medium")]
    [InlineData(5000, "medium")]
    public void With_overrides_the_picture_follows_the_amount(int amount, string pile)
    {
        // Traced through the sorted limits 100 and 1000: 50 is under the first and gets small, 999
        // is under the second and gets medium. 1000 and 5000 are under neither and fall to the
        // last entry, which is medium again.
        var small = Sprite.Shape("small", "coin", new(128f));
        var medium = Sprite.Shape("medium", "coin_pile", new(128f));
        // Given out of order: the settings sort them.
        var settings = new CurrencyRewardPreviewSettings { overrides = [new(1000, medium), new(100, small)] };
        CurrencyController.GetCurrency(CurrencyType.Coins)!.previewSettings = settings;
        settings.Init(CurrencyController.GetCurrency(CurrencyType.Coins)!);

        Assert.Equal(pile, Assert.Single(Coins("", amount).GetRewardPreviews()).Icon!.Name);
    }

    [Fact]
    public void Without_overrides_the_picture_is_the_preview_sprite_or_else_the_currency_icon()
    {
        // With no preview sprite set, Init has only the currency's icon to fall back on. Once a
        // sprite is set and Init is run again, the sprite wins although the icon is still there.
        var coins = CurrencyController.GetCurrency(CurrencyType.Coins)!;
        coins.icon = RewardSprites.CoinPile;
        var settings = new CurrencyRewardPreviewSettings();
        settings.Init(coins);
        Assert.Same(RewardSprites.CoinPile, settings.GetPreview(new CurrencyAmount(CurrencyType.Coins, 5)).Icon);

        settings.previewSprite = RewardSprites.CoinHeap;
        settings.Init(coins);
        Assert.Same(RewardSprites.CoinHeap, settings.GetPreview(new CurrencyAmount(CurrencyType.Coins, 5)).Icon);
    }
}
