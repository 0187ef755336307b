namespace Quorvane;

/// <summary>
/// Authored advertising settings: which provider serves each kind of ad, whether the first ads load
/// at start, the interstitial delays and the loading panel shown before an ad opens. Read-only at run
/// time, except that <see cref="DisableBanner"/> switches the banner off for the run.
/// </summary>
[Serializable]
public sealed class AdsSettings
{
    public const string DEFAULT_LOADING_MESSAGE = "Ad is loading..";

    /// <summary>Provider of the banner; <see cref="AdProvider.Disable"/> means no banner.</summary>
    public AdProvider bannerType = AdProvider.Dummy;

    public AdProvider interstitialType = AdProvider.Dummy;

    public AdProvider rewardedVideoType = AdProvider.Dummy;

    /// <summary>Request the first ads as soon as the providers have started.</summary>
    public bool loadAdsOnStart = true;

    /// <summary>Delay in seconds before interstitial appearings on first game launch.</summary>
    public float interstitialFirstStartDelay = 40f;

    /// <summary>Delay in seconds before interstitial appearings.</summary>
    public float interstitialStartDelay = 40f;

    /// <summary>Delay in seconds between interstitial appearings.</summary>
    public float interstitialShowingDelay = 30f;

    /// <summary>When positive, a loading panel shows for this many real seconds before an ad opens.</summary>
    public float loadingAdDuration;

    public string loadingMessage = DEFAULT_LOADING_MESSAGE;

    public AdDummyContainer dummyContainer = new();

    /// <summary>Whether any kind of ad is served by the placeholder provider.</summary>
    public bool IsDummyEnabled() =>
        bannerType == AdProvider.Dummy || interstitialType == AdProvider.Dummy || rewardedVideoType == AdProvider.Dummy;

    /// <summary>No banner for the rest of the run; the authored file is not changed.</summary>
    public void DisableBanner() => bannerType = AdProvider.Disable;
}
