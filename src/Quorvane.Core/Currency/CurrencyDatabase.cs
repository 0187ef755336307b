namespace Quorvane;

/// <summary>The authored currencies, in the order the controller keeps them.</summary>
public sealed class CurrencyDatabase
{
    public const string FILE_NAME = "currencies.json";

    public Currency[] currencies = [];

    public Currency[] Currencies => currencies;

    /// <summary>The shipped database from content/settings; null when it is missing or unreadable (the reason is logged).</summary>
    public static CurrencyDatabase? Load() => AuthoredSettings.Load<CurrencyDatabase>(FILE_NAME, CurrencyController.LOG_PREFIX);
}
