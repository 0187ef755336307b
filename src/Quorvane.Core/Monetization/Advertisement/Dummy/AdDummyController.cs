using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The placeholder surfaces, one set per run on a canvas of their own that survives scene changes
/// and draws over everything: the banner strip and the full-screen interstitial and rewarded video.
/// Their buttons act on the press, as an ad's do, and report through <see cref="AdsManager"/>.
/// </summary>
public sealed class AdDummyController : Component
{
    public GameObject? bannerObject;
    public GameObject? interstitialObject;
    public Button? interstitialCloseButton;
    public GameObject? rewardedVideoObject;
    public Button? rewardedVideoCloseButton;
    public Button? rewardedVideoRewardButton;

    /// <summary>Builds the surfaces, all hidden, on the "[ADS DUMMY CANVAS]" layer.</summary>
    public static AdDummyController CreateObject() => AdDummyControllerBuilder.Create();

    /// <summary>Puts the banner on the edge the settings name and binds the buttons.</summary>
    public void Init(AdsSettings settings)
    {
        if (bannerObject != null) PlaceBanner(bannerObject.Rect(), settings.dummyContainer?.bannerPosition ?? BannerPosition.Bottom);
        if (interstitialCloseButton != null) interstitialCloseButton.PointerDown += CloseInterstitial;
        if (rewardedVideoCloseButton != null) rewardedVideoCloseButton.PointerDown += CloseRewardedVideo;
        if (rewardedVideoRewardButton != null) rewardedVideoRewardButton.PointerDown += GetReward;
    }

    public void ShowBanner() => bannerObject?.SetActive(true);

    public void HideBanner() => bannerObject?.SetActive(false);

    public void ShowInterstitial() => interstitialObject?.SetActive(true);

    public void ShowRewardedVideo() => rewardedVideoObject?.SetActive(true);

    private void CloseInterstitial()
    {
        AdsManager.ExecuteInterstitialCallback(true);
        interstitialObject?.SetActive(false);
        AdsManager.OnProviderAdClosed(AdProvider.Dummy, AdType.Interstitial);
    }

    private void CloseRewardedVideo() => EndRewardedVideo(false);

    private void GetReward() => EndRewardedVideo(true);

    private void EndRewardedVideo(bool rewarded)
    {
        AdsManager.ExecuteRewardVideoCallback(rewarded);
        rewardedVideoObject?.SetActive(false);
        AdsManager.OnProviderAdClosed(AdProvider.Dummy, AdType.RewardedVideo);
    }

    private static void PlaceBanner(RectTransform banner, BannerPosition position)
    {
        var edge = position == BannerPosition.Top ? 1f : 0f;
        banner.AnchorMin = new Vector2(0f, edge);
        banner.AnchorMax = new Vector2(1f, edge);
        banner.Pivot = new Vector2(0.5f, edge);
        banner.AnchoredPosition = Vector2.Zero;
    }
}
