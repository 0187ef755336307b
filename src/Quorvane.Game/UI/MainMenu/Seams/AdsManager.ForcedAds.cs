using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Stand-in for the advertising service's no-ads switch until advertising exists: forced ads are on
/// until switched off for good, which is remembered for the run only.
/// </summary>
public static partial class AdsManager
{
    private static bool forcedAdsDisabled;

    /// <summary>Raised when forced ads are switched off.</summary>
    public static event SimpleCallback? ForcedAdDisabled;

    /// <summary>Banners and interstitials are still shown to this player.</summary>
    public static bool IsForcedAdEnabled() => !forcedAdsDisabled;

    public static void DisableForcedAdForever()
    {
        Log.Info("[AdsManager]: Banners and interstitials are disabled!");
        forcedAdsDisabled = true;
        ForcedAdDisabled?.Invoke();
    }

    public static void UnloadStatic()
    {
        forcedAdsDisabled = false;
        ForcedAdDisabled = null;
    }
}
