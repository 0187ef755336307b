using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The balances of every currency: set up once at start-up from the database, the saves and the
/// remote starting amounts. Each change requests a save, then raises the currency's
/// <see cref="Currency.OnCurrencyChanged"/>, then reports to analytics when given a reason.
/// Balances saturate at the ends of a 32-bit number instead of wrapping round.
/// </summary>
public static class CurrencyController
{
    public const string SAVE_KEY_PREFIX = "currency:";
    internal const string LOG_PREFIX = "[Currency Syste]: ";

    private static Currency[]? currencies;
    private static Dictionary<CurrencyType, int>? currenciesLink;
    private static bool isInitialized;

    /// <summary>The database's currencies in its order; empty before start-up.</summary>
    public static IReadOnlyList<Currency> Currencies => currencies ?? [];

    public static bool IsInitialized => isInitialized;

    /// <summary>Attaches each currency's save, giving a first run its starting amount; a second call does nothing.</summary>
    public static void Init(CurrencyDatabase currenciesDatabase)
    {
        if (isInitialized) return;
        currencies = WithoutEmptyEntries(currenciesDatabase.currencies);
        foreach (var currency in currencies) currency.Init();
        var remote = RemoteConfigController.TryGetConfig<CurrencyRemoteConfigData>(CurrencyRemoteConfigData.KEY);
        currenciesLink = new Dictionary<CurrencyType, int>();
        for (var i = 0; i < currencies.Length; i++)
        {
            var currency = currencies[i];
            if (!currenciesLink.TryAdd(currency.currencyType, i))
                Log.Error($"{LOG_PREFIX}Currency with type {currency.currencyType} added to database twice!");
            var save = SaveController.GetSaveObject<Currency.Save>(SAVE_KEY_PREFIX + (int)currency.currencyType);
            if (save == null) continue;
            if (save.amount == -1)
            {
                save.amount = StartingAmount(currency, remote);
                // Fixed now, so a later remote amount never replaces it.
                SaveController.MarkAsSaveIsRequired();
            }
            currency.SetSave(save);
        }
        isInitialized = true;
    }

    public static int Get(CurrencyType currencyType) => Find(currencyType)?.Amount ?? 0;

    public static bool HasAmount(CurrencyType currencyType, int amount) => Find(currencyType) is { } currency && currency.Amount >= amount;

    /// <summary>The currency of the type; null, with a log line, before start-up or for a type the database lacks.</summary>
    public static Currency? GetCurrency(CurrencyType currencyType) => Find(currencyType);

    public static void Set(CurrencyType currencyType, int amount)
    {
        if (Find(currencyType) is not { } currency) return;
        currency.Amount = amount;
        SaveController.MarkAsSaveIsRequired();
        currency.InvokeChangeEvent(0);
    }

    /// <summary>Adds a non-negative amount; a non-empty <paramref name="analyticsEvent"/> reports it as a currency source.</summary>
    public static void Add(CurrencyType currencyType, int amount, string? analyticsEvent) =>
        Change(currencyType, amount, gain: true, analyticsEvent);

    /// <summary>
    /// Takes a non-negative amount without checking the balance (callers ask <see cref="HasAmount"/>
    /// first); a non-empty <paramref name="analyticsEvent"/> reports it as a currency sink.
    /// </summary>
    public static void Substract(CurrencyType currencyType, int amount, string? analyticsEvent) =>
        Change(currencyType, amount, gain: false, analyticsEvent);

    /// <summary>Subscribes <paramref name="currencyChange"/> to the change event of every currency.</summary>
    public static void SubscribeGlobalCallback(CurrencyCallback currencyChange)
    {
        foreach (var currency in Currencies) currency.OnCurrencyChanged += currencyChange;
    }

    public static void UnsubscribeGlobalCallback(CurrencyCallback currencyChange)
    {
        foreach (var currency in Currencies) currency.OnCurrencyChanged -= currencyChange;
    }

    public static void UnloadStatic()
    {
        currencies = null;
        currenciesLink = null;
        isInitialized = false;
    }

    private static void Change(CurrencyType currencyType, int amount, bool gain, string? analyticsEvent)
    {
        var verb = gain ? "Adding" : "Taking";
        if (amount < 0)
        {
            Log.Error($"{LOG_PREFIX}{verb} a negative amount ({amount}) of {currencyType} is refused; the balance stays as it is.");
            return;
        }
        if (Find(currencyType) is not { } currency) return;
        var before = currency.Amount;
        var wanted = gain ? (long)before + amount : (long)before - amount;
        var after = (int)Math.Clamp(wanted, int.MinValue, int.MaxValue);
        if (after != wanted)
            Log.Warning($"{LOG_PREFIX}{verb} {amount} {currencyType} at a balance of {before} would overflow; the balance stops at {after}.");
        currency.Amount = after;
        SaveController.MarkAsSaveIsRequired();
        currency.InvokeChangeEvent(after - before);
        if (string.IsNullOrEmpty(analyticsEvent)) return;
        var delta = new Dictionary<CurrencyType, int> { [currencyType] = Math.Abs(after - before) };
        if (gain) AnalyticsController.OnCurrencySource(analyticsEvent, delta);
        else AnalyticsController.OnCurrencySink(analyticsEvent, delta);
    }

    private static Currency? Find(CurrencyType currencyType)
    {
        if (currencies == null || currenciesLink == null)
        {
            Log.Error($"{LOG_PREFIX}Currencies are not set up yet; {currencyType} cannot be looked up.");
            return null;
        }
        if (currenciesLink.TryGetValue(currencyType, out var index)) return currencies[index];
        Log.Error($"{LOG_PREFIX}Currency {currencyType} is not in the database.");
        return null;
    }

    private static int StartingAmount(Currency currency, CurrencyRemoteConfigData? remote)
    {
        if (remote?.GetCurrencyOverride(currency.currencyType) is { } entry)
        {
            if (entry.defaultCount >= 0) return entry.defaultCount;
            Log.Error($"{LOG_PREFIX}The remote starting amount of {currency.currencyType} is negative ({entry.defaultCount}); the authored amount applies.");
        }
        if (currency.defaultAmount >= 0) return currency.defaultAmount;
        Log.Error($"{LOG_PREFIX}The authored starting amount of {currency.currencyType} is negative ({currency.defaultAmount}); it starts at 0.");
        return 0;
    }

    private static Currency[] WithoutEmptyEntries(Currency?[]? authored)
    {
        var present = Array.FindAll(authored ?? [], currency => currency != null);
        if (present.Length != (authored?.Length ?? 0)) Log.Error($"{LOG_PREFIX}The currency database has empty entries; they are left out.");
        return present!;
    }
}
