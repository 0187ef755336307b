using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The advertising service: a banner, interstitials between levels and rewarded videos, served by
/// the handler the settings pick for each kind. Interstitials are paced on the game clock, every
/// result reaches its caller on a later frame through one queue, and a saved switch turns the forced
/// ads (banner and interstitials) off for a time or for good. Rewarded videos are never switched off.
/// Before <see cref="Init"/> every operation takes its "disabled" path.
/// </summary>
public static partial class AdsManager
{
    public const int INIT_ATTEMPTS_AMOUNT = 30;
    public const double FORCED_AD_DISABLED_FOREVER = -1.0;
    public const string FIRST_LAUNCH_PREFS = "FIRST_LAUNCH";
    public const string LOG_PREFIX = "[AdsManager]: ";

    public delegate void AdsModuleCallback(AdProvider provider);

    public delegate void AdsEventsCallback(AdProvider provider, AdType type);

    public delegate bool AdsBoolCallback();

    // Exists from the start of the process, so a result can be queued before the service starts.
    private static readonly AdResultQueue mainThreadEvents = new();
    private static readonly Dictionary<AdProvider, AdProviderHandler> advertisingActiveModules = new();

    private static AdProviderHandler[] adProviders = [];
    private static AdProviderHandler[]? chosenHandlers;
    private static AdFrameLoopContext frameLoopContext = new(mainThreadEvents);
    private static AdsFrameBehavior? frameBehavior;
    private static bool isModuleInitialized;
    private static AdsSettings? settings;
    private static AdSave? save;

    public static event SimpleCallback? ForcedAdDisabled;

    public static event AdsModuleCallback? AdProviderInitialized;

    public static event AdsEventsCallback? AdLoaded;

    public static event AdsEventsCallback? AdDisplayed;

    public static event AdsEventsCallback? AdClosed;

    public static AdsSettings? Settings => settings;

    /// <summary>Whether <see cref="Init"/> has started the service.</summary>
    public static bool IsModuleInitialized => isModuleInitialized;

    /// <summary>Starts the service once; a second call only warns.</summary>
    public static void Init(MonetizationSettings? monetizationSettings)
    {
        if (isModuleInitialized)
        {
            Log.Warning(LOG_PREFIX + "Module already exists!");
            return;
        }
        // Checked before anything reads them: without settings the service stays off rather than half
        // started, but its refusals still reach their callers, or a screen waiting for one would wait forever.
        if (monetizationSettings?.adsSettings is not { } adsSettings)
        {
            Log.Error(LOG_PREFIX + "Settings don't exist!");
            AttachFrameStep();
            return;
        }
        isModuleInitialized = true;
        isFirstAdLoaded = false;
        settings = adsSettings;
        settings.loadingAdDuration = AdDelays.Checked(settings.loadingAdDuration, 0f, AdDelays.MAX_LOADING_SECONDS, "Settings", "loadingAdDuration");
        TakeDelays(adsSettings, RemoteConfigController.TryGetConfig<AdsRemoteConfigData>(AdsRemoteConfigData.KEY));
        save = SaveController.GetSaveObject<AdSave>(AdSave.SAVE_KEY) ?? new AdSave();
        adProviders = chosenHandlers ?? [new AdDummyHandler()];
        StartPacing();
        ForgetExpiredSwitchOff();
        AttachFrameStep();
        LinkHandlers();
        if (Monetization.VerboseLogging) WarnAboutUnservedKinds();
        NotchSaveArea.BannerCheck = IsBannerKeptFree;
        StartHandlers(adsSettings.loadAdsOnStart);
    }

    /// <summary>
    /// Puts <paramref name="handlers"/> in place of the build's own (the placeholder) for the next
    /// <see cref="Init"/>: for a build that brings an ad network, and for tests.
    /// </summary>
    public static void UseHandlers(params AdProviderHandler[] handlers) => chosenHandlers = handlers;

    /// <summary>The handler in use for <paramref name="provider"/>, or null.</summary>
    public static AdProviderHandler? GetAdProvider(AdProvider provider) =>
        advertisingActiveModules.TryGetValue(provider, out var handler) ? handler : null;

    /// <summary>Monetization is on, the service started, and some kind of ad names <paramref name="provider"/>.</summary>
    public static bool IsModuleEnabled(AdProvider provider) =>
        Monetization.IsActive && provider != AdProvider.Disable && isModuleInitialized && settings != null
        && (provider == settings.bannerType || provider == settings.interstitialType || provider == settings.rewardedVideoType);

    /// <summary>A handler for <paramref name="provider"/> is in use this run.</summary>
    public static bool IsModuleActive(AdProvider provider) => advertisingActiveModules.ContainsKey(provider);

    /// <summary>The handler for <paramref name="provider"/> is in use and has started.</summary>
    public static bool IsModuleInititalized(AdProvider provider) => GetAdProvider(provider) is { IsInitialized: true };

    /// <summary>Runs <paramref name="call"/> on the frame loop at the next drain; safe from any thread.</summary>
    public static void RunOnFrameLoop(SimpleCallback call) => mainThreadEvents.Enqueue(call);

    /// <summary>Writes a diagnostic line when the monetization settings ask for them.</summary>
    public static void LogVerbose(string message)
    {
        if (Monetization.VerboseLogging) Log.Info(LOG_PREFIX + message);
    }

    /// <summary>Returns every class-wide value to the state before <see cref="Init"/>.</summary>
    public static void UnloadStatic()
    {
        frameLoopContext.Close();
        frameLoopContext = new AdFrameLoopContext(mainThreadEvents);
        mainThreadEvents.Clear();
        advertisingActiveModules.Clear();
        adProviders = [];
        chosenHandlers = null;
        if (frameBehavior != null && GameObject.IsAlive(frameBehavior.GameObject)) GameObject.Destroy(frameBehavior);
        frameBehavior = null;
        isModuleInitialized = false;
        settings = null;
        save = null;
        UnloadShowing();
        UnloadPacing();
        UnloadLoading();
        isBannerActive = true;
        ForcedAdDisabled = null;
        AdProviderInitialized = null;
        AdLoaded = null;
        AdDisplayed = null;
        AdClosed = null;
        InterstitialConditions = null;
    }

    private static double GameTime => Time.ScaledTime;

    private static void AttachFrameStep()
    {
        if (frameBehavior == null || !GameObject.IsAlive(frameBehavior.GameObject))
            frameBehavior = Initializer.InitializerGameObject.AddComponent<AdsFrameBehavior>();
    }

    private static void LinkHandlers()
    {
        foreach (var handler in adProviders)
        {
            if (!IsModuleEnabled(handler.ProviderType)) continue;
            handler.LinkSettings(Monetization.Settings!);
            advertisingActiveModules[handler.ProviderType] = handler;
        }
    }

    private static void WarnAboutUnservedKinds()
    {
        WarnIfUnserved("Banner", settings!.bannerType);
        WarnIfUnserved("Interstitial", settings.interstitialType);
        WarnIfUnserved("Rewarded Video", settings.rewardedVideoType);
    }

    private static void WarnIfUnserved(string kind, AdProvider provider)
    {
        if (provider != AdProvider.Disable && !IsModuleActive(provider))
            Log.Warning($"{LOG_PREFIX}{kind} type ({provider}) is selected, but isn't active!");
    }
}
