namespace Quorvane;

/// <summary>A price or a reward: an amount of one currency.</summary>
public sealed class CurrencyAmount
{
    /// <summary>Rich-text icon of the currency followed by the amount, e.g. "&lt;sprite name=Coins&gt;25".</summary>
    public const string TEXT_FORMAT = "<sprite name={0}>{1}";

    public CurrencyType currencyType;

    public int amount;

    public CurrencyAmount()
    {
    }

    public CurrencyAmount(CurrencyType currencyType, int amount)
    {
        this.currencyType = currencyType;
        this.amount = amount;
    }

    /// <summary>The live currency of this type; null (logged) before start-up or for a type the database lacks.</summary>
    public Currency? Currency => CurrencyController.GetCurrency(currencyType);

    public string FormattedPrice => CurrencyHelper.Format(amount);

    public bool EnoughMoneyOnBalance() => CurrencyController.HasAmount(currencyType, amount);

    public void SubstractFromBalance(string sink) => CurrencyController.Substract(currencyType, amount, sink);

    public void AddToBalance(string source) => CurrencyController.Add(currencyType, amount, source);

    public string GetTextWithIcon() => string.Format(System.Globalization.CultureInfo.InvariantCulture, TEXT_FORMAT, currencyType, amount);
}
