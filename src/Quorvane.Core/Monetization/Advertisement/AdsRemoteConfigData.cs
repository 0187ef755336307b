namespace Quorvane;

/// <summary>
/// The remote "ads" record. When it is present all three delays come from it, so a member it lacks
/// means the default here, not the authored value.
/// </summary>
public sealed class AdsRemoteConfigData : RemoteConfigData
{
    public const string KEY = "ads";

    /// <summary>First displayed level number from which interstitials may show; read by the game settings.</summary>
    public int minLevel = 3;

    /// <summary>Seconds between interstitials.</summary>
    public int intDelay = 30;

    /// <summary>Seconds before the first interstitial of every launch after the first.</summary>
    public int intSDelay = 40;

    /// <summary>Seconds before the first interstitial of the first launch ever.</summary>
    public int intFSDelay = 40;

    /// <summary>False switches the banner off for this run.</summary>
    public bool useBanner = true;

    public override string Key => KEY;
}
