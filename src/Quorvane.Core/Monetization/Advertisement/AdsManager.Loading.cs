/*
 * Gets ads ready to show: starts the handlers in use, asks for the first ads of a run, and serves
 * later load requests and loaded checks. StartHandlers awaits the handlers one at a time, then
 * hands over to a routine on frameBehavior that retries LoadFirstAds for a limited number of
 * tries. Init must already have set settings, filled advertisingActiveModules and attached
 * frameBehavior. UnloadStatic ends both halves: closing the context stops the async part at its
 * next check, and UnloadLoading stops the routine.
 */
using System.Collections;
using Quorvane.Engine;

namespace Quorvane;

public static partial class AdsManager
{
    /// <summary>
    /// True once the first requests have gone out, not once an ad has arrived; it keeps
    /// LoadFirstAds from sending them twice.
    /// </summary>
    private static bool isFirstAdLoaded;
    private static Routine? loadingRoutine;

    /// <summary>Loads an interstitial when forced ads are on and its handler has started, unless one is loaded.</summary>
    public static void RequestInterstitial()
    {
        if (!IsServiceRunning() || !IsForcedAdEnabled()) return;
        var handler = GetAdProvider(settings!.interstitialType);
        if (handler is { IsInitialized: true } && !handler.IsInterstitialLoaded()) handler.RequestInterstitial();
    }

    /// <summary>
    /// Also false while the service is off or forced ads are switched off, even if the handler
    /// holds a loaded ad.
    /// </summary>
    public static bool IsInterstitialLoaded()
    {
        if (!IsServiceRunning() || !IsForcedAdEnabled()) return false;
        return GetAdProvider(settings!.interstitialType)?.IsInterstitialLoaded() == true;
    }

    /// <summary>Loads a rewarded video when its handler has started, unless one is loaded.</summary>
    public static void RequestRewardBasedVideo()
    {
        if (!IsServiceRunning()) return;
        var handler = GetAdProvider(settings!.rewardedVideoType);
        if (handler is { IsInitialized: true } && !handler.IsRewardedVideoLoaded()) handler.RequestRewardedVideo();
    }

    public static bool IsRewardBasedVideoLoaded()
    {
        if (!IsServiceRunning()) return false;
        return GetAdProvider(settings!.rewardedVideoType)?.IsRewardedVideoLoaded() == true;
    }

    /// <summary>Starts every handler in use, one after the other, then the first-ad loader when asked.</summary>
    private static void StartHandlers(bool loadAds)
    {
        // Held in a local because UnloadStatic closes this context and puts a new one in the
        // field.
        var context = frameLoopContext;
        context.Run(() => _ = StartHandlersAsync(loadAds, context));
    }

    private static async Task StartHandlersAsync(bool loadAds, AdFrameLoopContext context)
    {
        // Loops over a copy, so changes to the dictionary while a handler is awaited cannot
        // disturb it.
        foreach (var handler in advertisingActiveModules.Values.ToArray())
        {
            Log.Info($"{LOG_PREFIX}{handler.ProviderType} is trying to initialize!");
            var started = await StartHandlerAsync(handler);
            // The service was unloaded during the await; going on would let the old run load ads
            // into the next one.
            if (context.IsClosed) return;
            if (started) LogVerbose($"{handler.ProviderType} initialized successfully.");
            else Log.Error($"{LOG_PREFIX}{handler.ProviderType} failed to initialize.");
        }
        if (loadAds) TryToLoadFirstAds();
    }

    // A handler that throws has failed to start; it must not stop the handlers after it.
    private static async Task<bool> StartHandlerAsync(AdProviderHandler handler)
    {
        try
        {
            return await handler.InitAsync();
        }
        catch (Exception exception)
        {
            Log.Error($"{LOG_PREFIX}{handler.ProviderType} threw while starting: {exception.Message}");
            return false;
        }
    }

    private static void TryToLoadFirstAds()
    {
        if (loadingRoutine is { IsRunning: true } || frameBehavior == null) return;
        Log.Info(LOG_PREFIX + "Loading first ads..");
        loadingRoutine = frameBehavior.StartRoutine(LoadFirstAdsRoutine());
    }

    /// <summary>One second, then up to 30 tries with 1, 2, 3 … seconds between them.</summary>
    private static IEnumerator LoadFirstAdsRoutine()
    {
        yield return Wait.RealSeconds(1f);
        for (var attempt = 0; !isFirstAdLoaded && attempt < INIT_ATTEMPTS_AMOUNT; attempt++)
        {
            if (LoadFirstAds()) break;
            // The wait grows with each failed try, so tries fall at about 1, 2, 4 and 7 seconds
            // after the routine starts.
            yield return Wait.RealSeconds(attempt + 1);
        }
        LogVerbose("First ads have loaded!");
    }

    private static bool LoadFirstAds()
    {
        if (!isModuleInitialized || settings == null) return false;
        if (isFirstAdLoaded) return true;
        // Nothing is requested until each handler in use has started; false makes the routine try
        // again.
        if (IsWaitingForHandler(settings.bannerType) || IsWaitingForHandler(settings.interstitialType) || IsWaitingForHandler(settings.rewardedVideoType)) return false;
        if (settings.rewardedVideoType != AdProvider.Disable) RequestRewardBasedVideo();
        if (settings.interstitialType != AdProvider.Disable && IsForcedAdEnabled()) RequestInterstitial();
        if (settings.bannerType != AdProvider.Disable) ShowBanner();
        isFirstAdLoaded = true;
        return true;
    }

    /// <summary>
    /// A kind with no handler in use gives null here, which does not match the pattern, so it never
    /// holds up the others.
    /// </summary>
    private static bool IsWaitingForHandler(AdProvider provider) =>
        provider != AdProvider.Disable && GetAdProvider(provider) is { IsInitialized: false };

    private static void UnloadLoading()
    {
        loadingRoutine?.Stop();
        loadingRoutine = null;
        isFirstAdLoaded = false;
    }
}
