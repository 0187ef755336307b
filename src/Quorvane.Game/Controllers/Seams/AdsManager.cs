using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Stand-in for the advertising manager until advertising lands: the scene flow's calls by their
/// names. No ad is ever shown; an interstitial request is recorded and answered "not shown" at once,
/// so the flow always goes on.
/// </summary>
public static class AdsManager
{
    public delegate bool AdsBoolCallback();

    /// <summary>Extra conditions an interstitial must pass; the game settings add theirs at start-up.</summary>
    public static event AdsBoolCallback? InterstitialConditions;

    /// <summary>Asks for an interstitial; <paramref name="callback"/> always receives a result.</summary>
    public static void ShowInterstitial(SimpleBoolCallback? callback, string analyticsEvent = "", bool ignoreConditions = false)
    {
        SeamCalls.Record($"{nameof(AdsManager)}.{nameof(ShowInterstitial)}({analyticsEvent}, ignoreConditions: {ignoreConditions}, conditions: {ExtraConditionsPass()})");
        Log.Info($"[AdsManager]: Interstitial \"{analyticsEvent}\" asked for; this build has no advertising, so none is shown.");
        callback?.Invoke(false);
    }

    /// <summary>The current scene wants a banner.</summary>
    public static void EnableBanner() => SeamCalls.Record($"{nameof(AdsManager)}.{nameof(EnableBanner)}()");

    /// <summary>The current scene does not want a banner.</summary>
    public static void DisableBanner() => SeamCalls.Record($"{nameof(AdsManager)}.{nameof(DisableBanner)}()");

    public static void UnloadStatic() => InterstitialConditions = null;

    // Every condition in subscription order until one answers false; none subscribed passes.
    private static bool ExtraConditionsPass()
    {
        if (InterstitialConditions == null) return true;
        foreach (var condition in InterstitialConditions.GetInvocationList())
            if (!((AdsBoolCallback)condition)()) return false;
        return true;
    }
}
