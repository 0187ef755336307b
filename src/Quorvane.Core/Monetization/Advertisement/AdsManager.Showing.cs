using Quorvane.Engine;

namespace Quorvane;

public static partial class AdsManager
{
    /// <summary>The placement analytics hears when a caller gives none.</summary>
    public const string DEFAULT_PLACEMENT = "Default";

    public const string NETWORK_ERROR_MESSAGE = "Network error. Please try again later";
    public const float NETWORK_ERROR_DURATION = 2.5f;

    private static readonly object resultGate = new();

    private static AdProviderHandler.AdvertisementCallback? rewardedVideoCallback;
    private static AdProviderHandler.AdvertisementCallback? interstitalCallback;
    private static bool waitingForRewardVideoCallback;
    private static TweenCase? delayTweenCase;

    /// <summary>
    /// Shows a rewarded video; <paramref name="callback"/> gets true on a later frame only when the
    /// reward was earned. The forced-ad switch and the interstitial pacing do not apply.
    /// </summary>
    public static void ShowRewardBasedVideo(AdProviderHandler.AdvertisementCallback? callback, string analyticsEvent = DEFAULT_PLACEMENT, bool showErrorMessage = true)
    {
        lock (resultGate)
        {
            rewardedVideoCallback = callback;
            waitingForRewardVideoCallback = true;
        }
        if (!IsServiceRunning())
        {
            ExecuteRewardVideoCallback(false);
            return;
        }
        var handler = GetAdProvider(settings!.rewardedVideoType);
        if (handler == null || !handler.IsInitialized || !handler.IsRewardedVideoLoaded())
        {
            ExecuteRewardVideoCallback(false);
            if (showErrorMessage) SystemMessage.ShowMessage(NETWORK_ERROR_MESSAGE, NETWORK_ERROR_DURATION);
            return;
        }
        AnalyticsController.OnRVClicked(PlacementOf(analyticsEvent));
        OpenAd(() => handler.ShowRewardedVideo(callback));
    }

    /// <summary>
    /// Queues the rewarded video's result for its caller, once per request: a second result for the
    /// same request is dropped. Safe from any thread.
    /// </summary>
    public static void ExecuteRewardVideoCallback(bool result)
    {
        lock (resultGate)
        {
            if (rewardedVideoCallback == null || !waitingForRewardVideoCallback) return;
            Deliver(rewardedVideoCallback, result);
            waitingForRewardVideoCallback = false;
        }
        LogVerbose("Reward received: " + result);
    }

    /// <summary>Queues the interstitial's result for its caller. Safe from any thread.</summary>
    public static void ExecuteInterstitialCallback(bool result)
    {
        lock (resultGate)
        {
            if (interstitalCallback != null) Deliver(interstitalCallback, result);
        }
    }

    /// <summary>The per-frame step: every queued result, those queued meanwhile included, in order.</summary>
    public static void DrainResults() => mainThreadEvents.Drain();

    public static void OnProviderInitialized(AdProvider provider) => AdProviderInitialized?.Invoke(provider);

    public static void OnProviderAdLoaded(AdProvider provider, AdType type) => AdLoaded?.Invoke(provider, type);

    public static void OnProviderAdDisplayed(AdProvider provider, AdType type)
    {
        AdDisplayed?.Invoke(provider, type);
        if (type != AdType.Banner) ResetInterstitialDelayTime();
    }

    public static void OnProviderAdClosed(AdProvider provider, AdType type)
    {
        AdClosed?.Invoke(provider, type);
        if (type != AdType.Banner) ResetInterstitialDelayTime();
    }

    // The callback is taken now: a later request must not receive this request's result.
    private static void Deliver(AdProviderHandler.AdvertisementCallback callback, bool result) =>
        mainThreadEvents.Enqueue(() => callback(result));

    /// <summary>Opens an ad now, or behind the loading panel after the authored number of real seconds.</summary>
    private static void OpenAd(SimpleCallback open)
    {
        delayTweenCase?.Kill();
        delayTweenCase = null;
        var wait = settings!.loadingAdDuration;
        if (wait <= 0f)
        {
            open();
            return;
        }
        SystemMessage.ShowLoadingPanel();
        SystemMessage.ChangeLoadingMessage(settings.loadingMessage);
        delayTweenCase = Tween.DelayedCall(wait, () =>
        {
            delayTweenCase = null;
            open();
            SystemMessage.HideLoadingPanel();
        }, unscaledTime: true);
    }

    /// <summary>Monetization is on and the service started; otherwise warns, as every refused operation does.</summary>
    private static bool IsServiceRunning()
    {
        if (Monetization.IsActive && isModuleInitialized) return true;
        Log.Warning(LOG_PREFIX + "Mobile monetization is disabled!");
        return false;
    }

    private static string PlacementOf(string? analyticsEvent) => string.IsNullOrEmpty(analyticsEvent) ? DEFAULT_PLACEMENT : analyticsEvent;

    private static void UnloadShowing()
    {
        lock (resultGate)
        {
            rewardedVideoCallback = null;
            interstitalCallback = null;
            waitingForRewardVideoCallback = false;
        }
        delayTweenCase?.Kill();
        delayTweenCase = null;
    }
}
