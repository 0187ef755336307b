namespace Quorvane;

/// <summary>Kinds of analytics events, with the payload each carries noted beside it.</summary>
public enum AnalyticsEventType
{
    /// <summary><see cref="AnalyticsCurrencyData"/>: currency earned.</summary>
    CurrencySource = 10,

    /// <summary><see cref="AnalyticsCurrencyData"/>: currency spent.</summary>
    CurrencySink = 11,

    /// <summary><see cref="AnalyticsIAPData"/> with only the product: a price button was pressed.</summary>
    IAPClicked = 20,

    /// <summary><see cref="AnalyticsIAPData"/>: a purchase completed.</summary>
    IAPPurchased = 21,

    /// <summary><see cref="AnalyticsIAPFailData"/>: a purchase failed.</summary>
    IAPFailed = 22,

    /// <summary>No payload: the first completed purchase.</summary>
    IAPFirstPurchase = 23,

    /// <summary>No payload: a timed no-ads period has run out.</summary>
    AdFreePeriodExpired = 25,

    /// <summary><see cref="AnalyticsRVData"/>: a rewarded video was asked for.</summary>
    RVClicked = 26,

    /// <summary><see cref="AnalyticsIntData"/>: the outcome of an interstitial request.</summary>
    InterstitialDisplayed = 27,

    /// <summary>A level started, was completed or was quit.</summary>
    LevelStatus = 30,

    /// <summary>The settings page closed after a change.</summary>
    SettingsStatus = 31,

    SelectedSkinStatus = 32,
}
