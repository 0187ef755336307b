using Quorvane.Engine;

namespace Quorvane;

/// <summary>An offer paid for by watching a rewarded video; a video that is not watched to the end gives nothing.</summary>
public sealed class AdsRewardsHolder : ProductRewardsHolder
{
    public const string DEFAULT_PLACEMENT = "Default";

    public Button? adsButton;

    /// <summary>The rewarded video's placement, as analytics hears it.</summary>
    public string analyticsEvent = DEFAULT_PLACEMENT;

    protected override void Start()
    {
        if (StartProduct() && adsButton != null) adsButton.OnClick += OnAdsButtonClicked;
    }

    /// <summary>The video's outcome. A reward earned is granted even if the offer's scene went meanwhile: the player watched it.</summary>
    internal void OnRewardedVideoResult(bool rewarded)
    {
        if (rewarded) CompletePurchase();
    }

    private void OnAdsButtonClicked()
    {
        Haptic.Play(Haptic.HAPTIC_HARD);
        AudioController.PlaySound(AudioController.AudioClips?.buttonSound);
        AdsManager.ShowRewardBasedVideo(OnRewardedVideoResult, analyticsEvent, showErrorMessage: true);
    }
}
