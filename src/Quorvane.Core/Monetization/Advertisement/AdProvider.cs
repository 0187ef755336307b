namespace Quorvane;

/// <summary>
/// Ad networks the settings can name. Only <see cref="Dummy"/> has a handler in this build; the
/// outside networks are configuration only, and naming one leaves that kind of ad without a handler.
/// </summary>
public enum AdProvider
{
    Disable = 0,
    Dummy = 1,
    AdMob = 2,
    LegacyVendorAds = 3,
    LevelPlay = 4,
    Applovin = 5,
}
