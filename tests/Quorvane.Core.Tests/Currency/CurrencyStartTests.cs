/*
 * Starts the balances through CurrencyHost with varying remote texts and databases, then checks
 * the amount, the save record and the log. The restart cases write the save, reopen the same data
 * folder and start again with a different remote text, which shows that a stored balance outranks
 * it. The last test uses a bare HeadlessHost, because CurrencyHost would already have started the
 * balances.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Currency;

/// <summary>Where a balance comes from at start-up: the save first, then the remote record, then the database.</summary>
public sealed class CurrencyStartTests
{
    public static TheoryData<string?, int> FirstRuns => new()
    {
        { null, CurrencyHost.AUTHORED_COINS },
        { CurrencyHost.RemoteCoins("250"), 250 },
        // A remote record that names no coins leaves the authored amount.
        { "{\"currencies\":{\"defaultCount\":[{\"Gems\":9}]}}", CurrencyHost.AUTHORED_COINS },
    };

    [Theory]
    [MemberData(nameof(FirstRuns))]
    public void A_first_run_starts_at_the_remote_amount_or_else_the_authored_one_and_keeps_it_after_a_restart(string? remote, int expected)
    {
        using var currencies = new CurrencyHost(remote);

        Assert.Equal(expected, CurrencyController.Get(CurrencyType.Coins));
        Assert.Equal(expected, CurrencyHost.SavedCoins);

        // The start itself asked for the write, so the amount is fixed even if nothing changes.
        currencies.Restart(CurrencyHost.RemoteCoins("999"));
        // The second start offers 999, so an unchanged amount can only have come from the save.
        Assert.Equal(expected, CurrencyController.Get(CurrencyType.Coins));
        Assert.DoesNotContain(currencies.Logs.Entries, entry => entry.Level != LogLevel.Info);
    }

    [Fact]
    public void A_saved_zero_is_kept_whatever_the_remote_record_says()
    {
        using var currencies = new CurrencyHost();
        // Zero must count as a stored balance and not as a missing one: the coins go from 100 to
        // 0, and after the restart neither the remote 250 nor the authored 100 may replace it.
        CurrencyController.Set(CurrencyType.Coins, 0);

        currencies.Restart(CurrencyHost.RemoteCoins("250"));

        Assert.Equal(0, CurrencyController.Get(CurrencyType.Coins));
    }

    /// <summary>
    /// The first four values cannot be read as a whole amount (text, a fraction, a number above the
    /// int maximum of 2147483647, an object), so parsing the record fails. The -50 parses and is
    /// refused later by the currency start, which is why its line has another prefix.
    /// </summary>
    public static TheoryData<string, string> BadRemoteRecords => new()
    {
        { CurrencyHost.RemoteCoins("\"lots\""), "[Remote Config] Failed to parse config for key 'currencies'." },
        { CurrencyHost.RemoteCoins("12.5"), "[Remote Config] Failed to parse config for key 'currencies'." },
        { CurrencyHost.RemoteCoins("99999999999"), "[Remote Config] Failed to parse config for key 'currencies'." },
        { CurrencyHost.RemoteCoins("{\"n\":1}"), "[Remote Config] Failed to parse config for key 'currencies'." },
        { CurrencyHost.RemoteCoins("-50"), "[Currency Syste]: The remote starting amount of Coins is negative (-50); the authored amount applies." },
    };

    [Theory]
    [MemberData(nameof(BadRemoteRecords))]
    public void A_remote_record_with_a_wrong_type_or_a_negative_amount_is_logged_and_the_authored_amount_applies(string remote, string line)
    {
        using var currencies = new CurrencyHost(remote);

        Assert.Equal(CurrencyHost.AUTHORED_COINS, CurrencyController.Get(CurrencyType.Coins));
        Assert.True(currencies.Logs.Contains(line, LogLevel.Error), string.Join('\n', currencies.Logs.Entries));
    }

    [Fact]
    public void A_duplicate_in_the_database_is_reported_and_the_first_record_answers_for_the_type()
    {
        var first = new Quorvane.Currency { currencyType = CurrencyType.Coins, defaultAmount = 10 };
        var second = new Quorvane.Currency { currencyType = CurrencyType.Coins, defaultAmount = 20 };
        using var currencies = new CurrencyHost(database: new CurrencyDatabase { currencies = [first, second] });

        Assert.True(currencies.Logs.Contains("[Currency Syste]: Currency with type Coins added to database twice!", LogLevel.Error));
        Assert.Same(first, CurrencyController.GetCurrency(CurrencyType.Coins));
        Assert.Equal(10, CurrencyController.Get(CurrencyType.Coins));
        // The duplicate stays in the list; it is the lookup by type that settles on the first
        // record, so the balance starts at 10 and not at 20.
        Assert.Equal(2, CurrencyController.Currencies.Count);
    }

    [Fact]
    public void Before_start_up_every_lookup_fails_with_a_line_and_changes_nothing()
    {
        using var host = new HeadlessHost();
        var heard = 0;
        // Subscribing is allowed before start-up, so the count of 0 below shows that the failed
        // Add raised no callback.
        CurrencyController.SubscribeGlobalCallback((_, _) => heard++);

        CurrencyController.Add(CurrencyType.Coins, 5, "Complete");

        Assert.Equal(0, CurrencyController.Get(CurrencyType.Coins));
        // A balance of 0 would cover an amount of 0, so false here means that the lookup itself
        // failed.
        Assert.False(CurrencyController.HasAmount(CurrencyType.Coins, 0));
        Assert.Null(new CurrencyAmount(CurrencyType.Coins, 1).Currency);
        Assert.Equal(0, heard);
        Assert.True(host.Logs.Contains("[Currency Syste]: Currencies are not set up yet; Coins cannot be looked up.", LogLevel.Error));
    }
}
