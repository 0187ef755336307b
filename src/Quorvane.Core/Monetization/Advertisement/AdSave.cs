namespace Quorvane;

/// <summary>
/// The saved switch that turns forced ads (banner and interstitials) off: 0 when they were never
/// switched off, <see cref="AdsManager.FORCED_AD_DISABLED_FOREVER"/> for good, otherwise the Unix
/// time (seconds) until which they stay off.
/// </summary>
public sealed class AdSave : ISaveObject
{
    public const string SAVE_KEY = "advertisement_forced_ad";

    public double ForcedAdDisabledUntil;

    /// <summary>Nothing to copy: the switch writes the field when it changes.</summary>
    public void Flush()
    {
    }
}
