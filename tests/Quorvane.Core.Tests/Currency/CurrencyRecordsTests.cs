/*
 * Runs the currency start-up module on a content folder chosen by the test, then reads the
 * balances and the log to see how the database file was taken. The constructor starts the save
 * system first, because the balances are kept in it. One test leaves the module out and checks the
 * JSON form of the remote record instead. Application.ContentPath is shared by the whole process,
 * so tests that point it elsewhere rely on Dispose to put it back.
 */
using System.Text.Json;
using Quorvane.Engine;

namespace Quorvane.Tests.Currency;

/// <summary>The two files the balances are configured by: the authored database and the remote record.</summary>
public sealed class CurrencyRecordsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the path is captured before the host exists and before a
    /// test changes it.
    /// </summary>
    private readonly string contentPath = Application.ContentPath;
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives every case its own folder.
    /// WriteDatabase creates it on demand, hence the existence check in Dispose.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvane-currency-content-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host = new();

    public CurrencyRecordsTests() => SaveController.Init(0f, false, -1f);

    public void Dispose()
    {
        host.Dispose();
        Application.ContentPath = contentPath;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_shipped_database_reads_cleanly_and_starts_coins_at_its_authored_amount()
    {
        Application.ContentPath = RepositoryRoot.ContentPath;

        new CurrencyInitModule().CreateComponent();

        var coins = Assert.Single(CurrencyController.Currencies);
        Assert.Equal((CurrencyType.Coins, 200, true, true), (coins.CurrencyType, coins.DefaultAmount, coins.Data.DisplayAlways, coins.FloatingCloud.addToCloud));
        Assert.Equal(200, CurrencyController.Get(CurrencyType.Coins));
        Assert.DoesNotContain(host.Logs.Entries, entry => entry.Level != LogLevel.Info);
    }

    public static TheoryData<string?, string> BrokenDatabases => new()
    {
        { null, "[Currency Syste]: CurrencyDatabase is not assigned in Project Init Settings" },
        { "{ \"currencies\": [ { \"currencyType\": \"Coins\", ", "currencies.json cannot be read (line 1, position" },
        { "{ \"currencies\": [ { \"currencyType\": \"Gems\" } ] }", "currencies.json cannot be read (line 1" },
        { "{ \"currencies\": [ { \"currencyType\": \"Coins\", \"defaultAmount\": \"many\" } ] }", "currencies.json cannot be read (line 1" },
    };

    [Theory]
    [MemberData(nameof(BrokenDatabases))]
    public void A_missing_or_broken_database_says_why_and_leaves_the_balances_unset_without_a_crash(string? text, string line)
    {
        WriteDatabase(text);

        new CurrencyInitModule().CreateComponent();

        Assert.False(CurrencyController.IsInitialized);
        Assert.True(host.Logs.Contains(line, LogLevel.Error), string.Join('\n', host.Logs.Entries));
        // An unreadable file ends like a missing one: besides its own reading error it gives the
        // same not-assigned error.
        Assert.True(host.Logs.Contains("CurrencyDatabase is not assigned in Project Init Settings", LogLevel.Error));
        Assert.Equal(0, CurrencyController.Get(CurrencyType.Coins));
    }

    [Fact]
    public void Empty_entries_and_a_negative_authored_amount_are_reported_and_no_coins_come_from_them()
    {
        WriteDatabase("{ \"currencies\": [ null, { \"currencyType\": \"Coins\", \"defaultAmount\": -40 } ] }");

        new CurrencyInitModule().CreateComponent();

        Assert.Equal(0, CurrencyController.Get(CurrencyType.Coins));
        Assert.True(host.Logs.Contains("[Currency Syste]: The currency database has empty entries; they are left out.", LogLevel.Error));
        Assert.True(host.Logs.Contains("[Currency Syste]: The authored starting amount of Coins is negative (-40); it starts at 0.", LogLevel.Error));
    }

    [Fact]
    public void The_remote_record_is_written_in_its_own_form_and_read_back_without_the_default_entry()
    {
        var record = new CurrencyRemoteConfigData();
        Assert.Equal("{\"defaultCount\":[{\"Coins\":0}]}", JsonSerializer.Serialize(record));

        RemoteConfigController.Init("{\"currencies\":{\"defaultCount\":[]}}");
        var read = RemoteConfigController.TryGetConfig<CurrencyRemoteConfigData>(CurrencyRemoteConfigData.KEY)!;

        // A new record carries a Coins entry of 0. If reading an empty list kept that entry, the
        // override would be 0 instead of null and could pass for a real remote amount.
        Assert.Empty(read.array);
        Assert.Null(read.GetCurrencyOverride(CurrencyType.Coins));
        Assert.True(read.PrettyPrint);
    }

    private void WriteDatabase(string? text)
    {
        Directory.CreateDirectory(Path.Combine(folder, AuthoredSettings.FOLDER));
        // Set before PathOf is asked for the file, so that the text lands in this test's folder.
        Application.ContentPath = folder;
        if (text != null) File.WriteAllText(AuthoredSettings.PathOf(CurrencyDatabase.FILE_NAME), text);
    }
}
