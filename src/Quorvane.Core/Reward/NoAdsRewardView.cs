using Quorvane.Engine;

namespace Quorvane;

/// <summary>An offer card's no-ads line; once forced ads go off it asks its holder to check the offer again.</summary>
public sealed class NoAdsRewardView : RewardView
{
    public const string FOREVER_TEXT = "Disable Ads";

    public Text? durationText;

    public override void OnInitialized()
    {
        if (reward is not NoAdsReward noAds) return;
        if (durationText != null) durationText.Value = noAds.disableAdsForever ? FOREVER_TEXT : NoAdsReward.DurationText(noAds.disableSeconds);
        AdsManager.ForcedAdDisabled -= MarkAsDirty;
        AdsManager.ForcedAdDisabled += MarkAsDirty;
    }

    public override void OnDestroy() => AdsManager.ForcedAdDisabled -= MarkAsDirty;
}
