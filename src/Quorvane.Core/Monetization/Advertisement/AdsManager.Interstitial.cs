using System.Globalization;
using Quorvane.Engine;

namespace Quorvane;

public static partial class AdsManager
{
    private const string REMOTE_SOURCE = "Remote \"ads\"";

    private static double lastInterstitialTime;
    private static float intFirstStartDelay;
    private static float intStartDelay;
    private static float intShowingDelay;

    /// <summary>Extra conditions an interstitial must pass, asked in subscription order until one says no.</summary>
    public static event AdsBoolCallback? InterstitialConditions;

    /// <summary>
    /// Shows an interstitial if every rule allows it; <paramref name="callback"/> always gets a result
    /// on a later frame: true once a shown interstitial was closed, false when it was refused.
    /// </summary>
    public static void ShowInterstitial(AdProviderHandler.AdvertisementCallback? callback, string analyticsEvent = DEFAULT_PLACEMENT, bool ignoreConditions = false)
    {
        var placement = PlacementOf(analyticsEvent);
        AdProviderHandler.AdvertisementCallback withAnalytics = result =>
        {
            callback?.Invoke(result);
            AnalyticsController.OnInterstitialDisplayed(placement);
        };
        lock (resultGate) interstitalCallback = withAnalytics;
        if (!IsServiceRunning())
        {
            ExecuteInterstitialCallback(false);
            return;
        }
        var handler = GetAdProvider(settings!.interstitialType);
        if (!IsForcedAdEnabled() || handler == null || (!ignoreConditions && !InterstitialRulesPass()) || !handler.IsInitialized || !handler.IsInterstitialLoaded())
        {
            ExecuteInterstitialCallback(false);
            return;
        }
        OpenAd(() => handler.ShowInterstitial(withAnalytics));
    }

    /// <summary>The next interstitial may show once <paramref name="seconds"/> of game time have passed.</summary>
    public static void SetInterstitialDelayTime(float seconds) => lastInterstitialTime = GameTime + seconds;

    /// <summary>The next interstitial waits the showing delay from now.</summary>
    public static void ResetInterstitialDelayTime() => lastInterstitialTime = GameTime + intShowingDelay;

    private static bool InterstitialRulesPass()
    {
        var now = GameTime;
        // Strict: asked exactly at the allowed instant is still too early.
        if (!(lastInterstitialTime < now))
        {
            LogVerbose("Interstitial Time: " + Seconds(lastInterstitialTime) + "; Time: " + Seconds(now));
            return false;
        }
        var passed = ExtraConditionsPass();
        LogVerbose("Extra condition interstitial state: " + passed);
        return passed;
    }

    private static bool ExtraConditionsPass()
    {
        var conditions = InterstitialConditions;
        if (conditions == null) return true;
        foreach (var condition in conditions.GetInvocationList())
            if (!((AdsBoolCallback)condition)()) return false;
        return true;
    }

    /// <summary>The effective delays: the authored ones, or all three from the remote record when it exists.</summary>
    private static void TakeDelays(AdsSettings authored, AdsRemoteConfigData? remote)
    {
        if (remote == null)
        {
            var defaults = new AdsSettings();
            intFirstStartDelay = Pacing(authored.interstitialFirstStartDelay, defaults.interstitialFirstStartDelay, "Settings", "interstitialFirstStartDelay");
            intStartDelay = Pacing(authored.interstitialStartDelay, defaults.interstitialStartDelay, "Settings", "interstitialStartDelay");
            intShowingDelay = Pacing(authored.interstitialShowingDelay, defaults.interstitialShowingDelay, "Settings", "interstitialShowingDelay");
            return;
        }
        var remoteDefaults = new AdsRemoteConfigData();
        intFirstStartDelay = Pacing(remote.intFSDelay, remoteDefaults.intFSDelay, REMOTE_SOURCE, "intFSDelay");
        intStartDelay = Pacing(remote.intSDelay, remoteDefaults.intSDelay, REMOTE_SOURCE, "intSDelay");
        intShowingDelay = Pacing(remote.intDelay, remoteDefaults.intDelay, REMOTE_SOURCE, "intDelay");
        if (!remote.useBanner) authored.DisableBanner();
    }

    private static float Pacing(double seconds, float fallback, string source, string name) =>
        AdDelays.Checked(seconds, fallback, AdDelays.MAX_PACING_SECONDS, source, name);

    /// <summary>The first launch ever waits the first-start delay and marks itself; every later launch the start delay.</summary>
    private static void StartPacing()
    {
        if (Prefs.HasKey(FIRST_LAUNCH_PREFS))
        {
            lastInterstitialTime = GameTime + intStartDelay;
            return;
        }
        lastInterstitialTime = GameTime + intFirstStartDelay;
        Prefs.SetInt(FIRST_LAUNCH_PREFS, 1);
        Prefs.Save();
    }

    private static void UnloadPacing()
    {
        lastInterstitialTime = 0;
        intFirstStartDelay = 0f;
        intStartDelay = 0f;
        intShowingDelay = 0f;
    }

    private static string Seconds(double value) => value.ToString(CultureInfo.InvariantCulture);
}
