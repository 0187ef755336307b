using System.Text.Json.Serialization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The game-wide settings: the level database, the revive, when interstitials start, whether a won
/// level leads back to the menu, the level rewards and the hint's price. Authored in content/settings
/// (<see cref="FILE_NAME"/>); the start-up module "Game Settings" makes it <see cref="Data"/>.
/// </summary>
public sealed partial class GameData
{
    public const int MAX_REVIVE_EXTRA_MOVES = 999;
    public const int MAX_REWARD_MULTIPLIER = 100;
    public const int MAX_REWARD = 1_000_000;
    public const int MAX_FREE_HINTS = 99;

    private const string LOG_PREFIX = "[Game Settings]: ";

    private static GameData? data;

    /// <summary>All levels and kind records; read from content/levels, not from the settings file.</summary>
    [JsonIgnore]
    public LevelDatabase? levelDatabase;

    public int reviveExtraMoves = 10;
    public int showAdsAfterLevel = 5;
    public IntToggle returnToMenuAfterLevel = new();
    public CurrencyAmount defaultReward = new(CurrencyType.Coins, 20);
    public CurrencyAmount hardLevelReward = new(CurrencyType.Coins, 40);
    public int rewardMultiplier = 2;
    public CurrencyAmount hintPrice = new(CurrencyType.Coins, 50);
    public int freeHints = 3;

    /// <summary>The active record; null until the start-up module has run.</summary>
    public static GameData? Data => data;

    /// <summary>The active record, or the construction defaults when the start-up module has not run (its absence is logged by the scene).</summary>
    public static GameData DataOrDefaults => data ?? new GameData();

    public LevelDatabase? LevelDatabase => levelDatabase;

    public int ReviveExtraMoves => reviveExtraMoves;

    /// <summary>Displayed level index (0-based) from which interstitials are shown.</summary>
    public int ShowAdsAfterLevel => showAdsAfterLevel;

    public IntToggle ReturnToMenuAfterLevel => returnToMenuAfterLevel;

    public CurrencyAmount DefaultReward => defaultReward;

    public CurrencyAmount HardLevelReward => hardLevelReward;

    public int RewardMultiplier => rewardMultiplier;

    /// <summary>What a hint costs once the free ones are used.</summary>
    public CurrencyAmount HintPrice => hintPrice;

    /// <summary>Hints a player gets for nothing before they start to cost.</summary>
    public int FreeHints => freeHints;

    /// <summary>
    /// Makes this record <see cref="Data"/> with every value in range (a faulty one is named and
    /// replaced by its default), takes the remote configuration's first interstitial level, and adds
    /// the level condition to the advertising manager's interstitial conditions.
    /// </summary>
    public void Init()
    {
        Repair();
        data = this;
        var ads = RemoteConfigController.TryGetConfig<AdsRemoteConfigData>(AdsRemoteConfigData.KEY);
        if (ads != null)
        {
            if (ads.minLevel >= 0) showAdsAfterLevel = ads.minLevel;
            else Log.Error($"{LOG_PREFIX}The remote \"{AdsRemoteConfigData.KEY}\" record's minLevel is {ads.minLevel}; keeping {showAdsAfterLevel}.");
        }
        AdsManager.InterstitialConditions -= ExtraInterstitialCondition;
        AdsManager.InterstitialConditions += ExtraInterstitialCondition;
    }

    /// <summary>True once the displayed level index has reached <see cref="ShowAdsAfterLevel"/>.</summary>
    public bool ExtraInterstitialCondition() => ActiveSession.Current.DisplayLevelIndex >= showAdsAfterLevel;

    public static void UnloadStatic() => data = null;

    private void Repair()
    {
        var defaults = new GameData();
        reviveExtraMoves = InRange(nameof(reviveExtraMoves), reviveExtraMoves, 1, MAX_REVIVE_EXTRA_MOVES, defaults.reviveExtraMoves);
        showAdsAfterLevel = InRange(nameof(showAdsAfterLevel), showAdsAfterLevel, 0, ActiveSession.MAX_DISPLAY_LEVEL_INDEX, defaults.showAdsAfterLevel);
        rewardMultiplier = InRange(nameof(rewardMultiplier), rewardMultiplier, 1, MAX_REWARD_MULTIPLIER, defaults.rewardMultiplier);
        if (returnToMenuAfterLevel == null)
        {
            Log.Error($"{LOG_PREFIX}{nameof(returnToMenuAfterLevel)} is missing; leaving it off.");
            returnToMenuAfterLevel = defaults.returnToMenuAfterLevel;
        }
        returnToMenuAfterLevel.value = InRange(nameof(returnToMenuAfterLevel) + ".value", returnToMenuAfterLevel.value, 0, ActiveSession.MAX_DISPLAY_LEVEL_INDEX + 1, 0);
        defaultReward = Reward(nameof(defaultReward), defaultReward, defaults.defaultReward);
        hardLevelReward = Reward(nameof(hardLevelReward), hardLevelReward, defaults.hardLevelReward);
        hintPrice = Reward(nameof(hintPrice), hintPrice, defaults.hintPrice);
        freeHints = InRange(nameof(freeHints), freeHints, 0, MAX_FREE_HINTS, defaults.freeHints);
    }

    private static int InRange(string name, int value, int min, int max, int fallback)
    {
        if (value >= min && value <= max) return value;
        Log.Error($"{LOG_PREFIX}{name} is {value}, but must be from {min} to {max}; using {fallback}.");
        return fallback;
    }

    private static CurrencyAmount Reward(string name, CurrencyAmount? reward, CurrencyAmount fallback)
    {
        if (reward != null && Enum.IsDefined(reward.currencyType) && reward.amount is >= 0 and <= MAX_REWARD) return reward;
        var what = reward == null ? "missing" : $"{reward.amount} {reward.currencyType}";
        Log.Error($"{LOG_PREFIX}{name} is {what}, but must be 0 to {MAX_REWARD} of a known currency; using {fallback.amount} {fallback.currencyType}.");
        return fallback;
    }
}
