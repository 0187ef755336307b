namespace Quorvane;

/// <summary>Currency earned or spent: the reason and the change per currency.</summary>
public sealed class AnalyticsCurrencyData : IAnalyticsEventData
{
    public string Source;
    public Dictionary<CurrencyType, int> CurrenciesDelta;

    public AnalyticsCurrencyData(string source, Dictionary<CurrencyType, int> currenciesDelta)
    {
        Source = source;
        CurrenciesDelta = currenciesDelta;
    }
}
