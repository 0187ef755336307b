using Quorvane.Engine;
using Quorvane.Tests.Save;

namespace Quorvane.Tests.Currency;

/// <summary>
/// A headless host with the save system and the balances started as the start-up modules would,
/// optionally behind a remote configuration text; restart saves and starts over on the same data folder.
/// </summary>
internal sealed class CurrencyHost : IDisposable
{
    public const int AUTHORED_COINS = 100;

    private readonly SaveHost save = new();

    public CurrencyHost(string? remoteConfig = null, CurrencyDatabase? database = null) => Start(remoteConfig, database);

    public MemoryLogSink Logs => save.Logs;

    /// <summary>The coin balance as the save record holds it, which is what reaches the file.</summary>
    public static int SavedCoins => SaveController.GetSaveObject<Quorvane.Currency.Save>("currency:0")!.amount;

    public static CurrencyDatabase Coins(int defaultAmount = AUTHORED_COINS) =>
        new() { currencies = [new Quorvane.Currency { currencyType = CurrencyType.Coins, defaultAmount = defaultAmount }] };

    /// <summary>A remote text whose "currencies" record starts coins at <paramref name="coins"/> (any JSON value).</summary>
    public static string RemoteCoins(string coins) => "{\"currencies\":{\"defaultCount\":[{\"Coins\":" + coins + "}]}}";

    public void Restart(string? remoteConfig = null)
    {
        SaveController.Save(forceSave: true, useThreads: false);
        save.Restart();
        Start(remoteConfig, null);
    }

    public void Dispose() => save.Dispose();

    private static void Start(string? remoteConfig, CurrencyDatabase? database)
    {
        SaveController.Init(0f, false, -1f);
        if (remoteConfig != null) RemoteConfigController.Init(remoteConfig);
        CurrencyController.Init(database ?? Coins());
    }
}
