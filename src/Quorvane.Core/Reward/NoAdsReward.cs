using Quorvane.Engine;

namespace Quorvane;

/// <summary>Freedom from forced ads (banner and interstitials), for good or for a time; rewarded videos stay.</summary>
[RegisterReward(typeof(NoAdsRewardView))]
public sealed class NoAdsReward : Reward
{
    public const int PREVIEW_SORTING_ORDER = 15;
    public const string FOREVER_TEXT = "Ads Disabled";
    public static readonly Color ICON_COLOR = UIPalette.Coral;

    public bool disableAdsForever = true;

    /// <summary>How long forced ads stay off when not for good.</summary>
    public int disableSeconds;

    /// <summary>Hide the offer once forced ads are off.</summary>
    public bool disableOfferIfNoAdsPurchased;

    public override void ApplyReward()
    {
        if (disableAdsForever) AdsManager.DisableForcedAdForever();
        else AdsManager.DisableForcedAd(disableSeconds);
    }

    /// <summary>One card; none for a negative duration, which the ads service refuses.</summary>
    public override List<IRewardPreview> GetRewardPreviews() =>
        !disableAdsForever && disableSeconds < 0
            ? []
            : [new RewardPreview(RewardSprites.NoAds, disableAdsForever ? FOREVER_TEXT : DurationText(disableSeconds), PREVIEW_SORTING_ORDER, null, ICON_COLOR)];

    public override bool CheckDisableState() => disableOfferIfNoAdsPurchased && !AdsManager.IsForcedAdEnabled();

    /// <summary>Whole minutes ("60mins") below 3660 s, whole hours ("1hrs") from there.</summary>
    public static string DurationText(int seconds) =>
        TimeUtils.GetFormatedTime(TimeSpan.FromMinutes(seconds / 60), seconds < 3660 ? "{mm}mins" : "{hh}hrs");
}
