namespace Quorvane;

/// <summary>
/// The start-up hook of monetization on the host object: once consent is settled it starts the
/// switchboard, then advertising, then purchases, with its authored settings.
/// </summary>
public sealed class MonetizationSDKBehavior : SDKBehavior
{
    /// <summary>The authored record; the shipped file when left empty.</summary>
    public MonetizationSettings? settings;

    public override void OnUserConsentReceived()
    {
        settings ??= MonetizationSettings.Load();
        Monetization.Init(settings);
        AdsManager.Init(settings);
        IAPManager.Init(settings);
    }
}
