using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Base of an ad network's handler. <see cref="AdsManager"/> starts it once, then asks it to load
/// and show ads; the handler reports what happened through the manager's notifications and delivers
/// results through <see cref="AdsManager.ExecuteInterstitialCallback"/> and
/// <see cref="AdsManager.ExecuteRewardVideoCallback"/>, from any thread. The base versions do nothing.
/// </summary>
public abstract class AdProviderHandler
{
    public const int RETRY_ATTEMPT_DEFAULT_VALUE = 1;
    public const int MAX_RETRY_ATTEMPTS = 5;

    /// <summary>True when the ad was watched to the reward, or the interstitial was shown and closed.</summary>
    public delegate void AdvertisementCallback(bool result);

    protected int interstitialRetryAttempt = RETRY_ATTEMPT_DEFAULT_VALUE;
    protected int rewardedRetryAttempt = RETRY_ATTEMPT_DEFAULT_VALUE;
    protected MonetizationSettings? monetizationSettings;
    protected AdsSettings? adsSettings;

    private readonly AdProvider providerType;

    protected AdProviderHandler(AdProvider providerType) => this.providerType = providerType;

    public AdProvider ProviderType => providerType;

    public bool IsInitialized { get; private set; }

    public void LinkSettings(MonetizationSettings settings)
    {
        monetizationSettings = settings;
        adsSettings = settings.adsSettings;
    }

    /// <summary>
    /// Starts the network once; true when it runs. Awaited under the frame loop's context, so the
    /// bookkeeping after the network's own start runs on the frame loop whatever thread finished it.
    /// </summary>
    public async Task<bool> InitAsync()
    {
        if (IsInitialized) return true;
        if (!await InitProviderAsync()) return false;
        IsInitialized = true;
        AdsManager.OnProviderInitialized(providerType);
        AdsManager.LogVerbose($"{providerType} is initialized!");
        return true;
    }

    protected virtual Task<bool> InitProviderAsync() => Task.FromResult(false);

    public virtual void ShowBanner()
    {
    }

    public virtual void HideBanner()
    {
    }

    public virtual void DestroyBanner()
    {
    }

    public virtual void RequestInterstitial()
    {
    }

    public virtual void ShowInterstitial(AdvertisementCallback? callback)
    {
    }

    public virtual bool IsInterstitialLoaded() => false;

    public virtual void RequestRewardedVideo()
    {
    }

    public virtual void ShowRewardedVideo(AdvertisementCallback? callback)
    {
    }

    public virtual bool IsRewardedVideoLoaded() => false;

    /// <summary>
    /// For networks that load over the wire: counts the failed load and tries again after 2^attempt
    /// real seconds (4, 8, 16 and 32 s from the first failure), giving up after the fifth failure.
    /// Networks report failures on their own threads, so the wait is started from the frame loop.
    /// </summary>
    protected void HandleAdLoadFailure(AdType adType, string errorMessage, ref int retryAttempt, Action retryAction)
    {
        if (Monetization.VerboseLogging) Log.Error($"{AdsManager.LOG_PREFIX}{adType} failed to load with error: {errorMessage}");
        retryAttempt++;
        if (retryAttempt > MAX_RETRY_ATTEMPTS)
        {
            Log.Error($"{AdsManager.LOG_PREFIX}{adType} failed after {MAX_RETRY_ATTEMPTS} retries.");
            return;
        }
        var wait = MathF.Pow(2f, retryAttempt);
        AdsManager.RunOnFrameLoop(() => Tween.DelayedCall(wait, () => retryAction(), unscaledTime: true));
    }
}
