/*
 * Turns ad requests into calls on an on-screen controller, paired with reports to AdsManager.
 * InitProviderAsync creates that controller only when settings exist and enable the dummy; without
 * it the show and close calls draw nothing yet still send their reports. Interstitial and rewarded
 * requests do not touch the controller: they set a loaded flag and report at once.
 */
namespace Quorvane;

/// <summary>
/// The placeholder provider: every kind of ad is loaded at once and shown as a labelled test surface
/// whose buttons give the results a network would. Results go through <see cref="AdsManager"/>.
/// </summary>
public sealed class AdDummyHandler : AdProviderHandler
{
    private AdDummyController? dummyController;
    /// <summary>
    /// Set by a request and cleared by nothing here, so after one request the interstitial counts
    /// as loaded through any number of shows.
    /// </summary>
    private bool isInterstitialLoaded;
    private bool isRewardVideoLoaded;

    public AdDummyHandler()
        : base(AdProvider.Dummy)
    {
    }

    protected override Task<bool> InitProviderAsync()
    {
        AdsManager.LogVerbose("Dummy Ads is trying to initialize!");
        if (adsSettings != null && adsSettings.IsDummyEnabled())
        {
            dummyController = AdDummyController.CreateObject();
            dummyController.Init(adsSettings);
        }
        AdsManager.LogVerbose("Dummy Ads initialization complete");
        // True even when no controller was built, and already completed, since nothing here waits.
        return Task.FromResult(true);
    }

    public override void ShowBanner()
    {
        dummyController?.ShowBanner();
        AdsManager.OnProviderAdDisplayed(AdProvider.Dummy, AdType.Banner);
    }

    public override void HideBanner() => CloseBanner();

    public override void DestroyBanner() => CloseBanner();

    public override void RequestInterstitial()
    {
        // Set before the report, so a listener that asks IsInterstitialLoaded while handling it
        // gets true.
        isInterstitialLoaded = true;
        AdsManager.OnProviderAdLoaded(AdProvider.Dummy, AdType.Interstitial);
    }

    public override void ShowInterstitial(AdvertisementCallback? callback)
    {
        dummyController?.ShowInterstitial();
        AdsManager.OnProviderAdDisplayed(AdProvider.Dummy, AdType.Interstitial);
    }

    public override bool IsInterstitialLoaded() => isInterstitialLoaded;

    public override void RequestRewardedVideo()
    {
        isRewardVideoLoaded = true;
        AdsManager.OnProviderAdLoaded(AdProvider.Dummy, AdType.RewardedVideo);
    }

    public override void ShowRewardedVideo(AdvertisementCallback? callback)
    {
        dummyController?.ShowRewardedVideo();
        AdsManager.OnProviderAdDisplayed(AdProvider.Dummy, AdType.RewardedVideo);
    }

    public override bool IsRewardedVideoLoaded() => isRewardVideoLoaded;

    private void CloseBanner()
    {
        dummyController?.HideBanner();
        AdsManager.OnProviderAdClosed(AdProvider.Dummy, AdType.Banner);
    }
}
