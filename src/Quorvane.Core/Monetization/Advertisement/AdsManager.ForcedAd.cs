using Quorvane.Engine;

namespace Quorvane;

public static partial class AdsManager
{
    /// <summary>
    /// Whether forced ads (banner and interstitials) are on: not switched off for good and not inside
    /// a timed switch-off, on the wall clock. Rewarded videos do not ask.
    /// </summary>
    public static bool IsForcedAdEnabled()
    {
        if (save == null) return true;
        var until = save.ForcedAdDisabledUntil;
        return until != FORCED_AD_DISABLED_FOREVER && TimeUtils.GetCurrentUnixTimestamp() >= until;
    }

    /// <summary>No banner and no interstitial again, across restarts: what buying the removal of ads gives.</summary>
    public static void DisableForcedAdForever() => ApplyForcedAdSwitchOff(FORCED_AD_DISABLED_FOREVER);

    /// <summary>Forced ads off for <paramref name="durationSeconds"/> from now; a timed switch-off only ever extends.</summary>
    public static void DisableForcedAd(int durationSeconds)
    {
        if (durationSeconds < 0)
        {
            Log.Warning(LOG_PREFIX + "Invalid duration for ad disable: " + durationSeconds);
            return;
        }
        var target = TimeUtils.GetCurrentUnixTimestamp() + durationSeconds;
        var stored = save?.ForcedAdDisabledUntil ?? 0;
        if (stored == FORCED_AD_DISABLED_FOREVER || target <= stored) return;
        ApplyForcedAdSwitchOff(target);
    }

    private static void ApplyForcedAdSwitchOff(double until)
    {
        Log.Info(LOG_PREFIX + "Banners and interstitials are disabled!");
        save ??= SaveController.IsSaveLoaded ? SaveController.GetSaveObject<AdSave>(AdSave.SAVE_KEY) : null;
        if (save != null)
        {
            save.ForcedAdDisabledUntil = until;
            SaveController.MarkAsSaveIsRequired();
            // Written now, not at the next timer tick: a removal of ads that is paid for must survive a crash.
            SaveController.Save();
        }
        NotchSaveArea.Instance?.Refresh(true);
        ForcedAdDisabled?.Invoke();
        DestroyBanner();
    }

    /// <summary>At start: a timed switch-off that has run out is forgotten, and analytics hears so.</summary>
    private static void ForgetExpiredSwitchOff()
    {
        var until = save!.ForcedAdDisabledUntil;
        if (until == 0 || until == FORCED_AD_DISABLED_FOREVER || !IsForcedAdEnabled()) return;
        AnalyticsController.TrackEvent(AnalyticsEventType.AdFreePeriodExpired, null);
        save.ForcedAdDisabledUntil = 0;
    }
}
