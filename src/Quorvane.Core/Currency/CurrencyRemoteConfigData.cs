using System.Text.Json.Serialization;

namespace Quorvane;

/// <summary>
/// Remote starting balances, under "currencies": {"defaultCount":[{"Coins":250}]}. They apply only
/// on a first run; a saved balance is never replaced.
/// </summary>
[JsonConverter(typeof(CurrencyContainerConverter))]
public sealed class CurrencyRemoteConfigData : RemoteConfigData
{
    public const string KEY = "currencies";

    public List<Currency> array = [new Currency(nameof(CurrencyType.Coins), 0)];

    public override string Key => KEY;

    public override bool PrettyPrint => true;

    /// <summary>The first entry named after <paramref name="currencyType"/>, or null.</summary>
    public Currency? GetCurrencyOverride(CurrencyType currencyType)
    {
        var name = currencyType.ToString();
        return array.Find(entry => entry.name == name);
    }

    /// <summary>One remote starting balance: a currency type's name and its amount.</summary>
    public sealed class Currency
    {
        public string name;

        public int defaultCount;

        public Currency(string name, int defaultCount)
        {
            this.name = name;
            this.defaultCount = defaultCount;
        }
    }
}
