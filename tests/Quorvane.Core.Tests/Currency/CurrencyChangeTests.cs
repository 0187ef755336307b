/*
 * Follows a coin change from CurrencyController to its listeners. The constructor hooks a change
 * callback and an analytics handler that both append to one list, so comparing that list checks
 * content and order together. Apply turns short texts such as "take 30 RefillLives" into
 * controller calls. Balances start at CurrencyHost.AUTHORED_COINS, which is 100 in the expected
 * values.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Currency;

/// <summary>What a change does, in order: the balance, the save request, the change event, then analytics.</summary>
public sealed class CurrencyChangeTests : IDisposable
{
    private readonly CurrencyHost currencies = new();
    private readonly List<string> heard = new();

    public CurrencyChangeTests()
    {
        // Written once, so the save flag is down until a change raises it.
        SaveController.Save(forceSave: true, useThreads: false);
        CurrencyController.SubscribeGlobalCallback(OnChanged);
        AnalyticsController.EventFired += OnAnalytics;
    }

    public void Dispose() => currencies.Dispose();

    /// <summary>
    /// An empty reason gives no analytics line. Taking 130 from 100 is allowed and leaves -30, and
    /// Set announces a difference of 0 whatever the balance was.
    /// </summary>
    public static TheoryData<string, string[]> Changes => new()
    {
        { "add 20 ''", ["saved, balance 120, change +20"] },
        { "add 20 Complete", ["saved, balance 120, change +20", "CurrencySource Complete Coins=20"] },
        { "take 30 RefillLives", ["saved, balance 70, change -30", "CurrencySink RefillLives Coins=30"] },
        { "take 130 PUPurchase", ["saved, balance -30, change -130", "CurrencySink PUPurchase Coins=130"] },
        { "set 7 ''", ["saved, balance 7, change +0"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_saved_then_announced_then_reported_when_it_has_a_reason(string change, string[] expected)
    {
        Apply(change);

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_global_callback_stops_hearing_once_unsubscribed()
    {
        CurrencyController.UnsubscribeGlobalCallback(OnChanged);

        // The reason is empty, so analytics adds nothing either and an empty list proves that the
        // callback is gone.
        Apply("add 5 ''");

        Assert.Empty(heard);
        Assert.Equal(105, CurrencyController.Get(CurrencyType.Coins));
    }

    /// <summary>
    /// Five short of the limit, a change of 10 moves the balance by 5 only, and analytics must
    /// report that 5 rather than the 10 asked for.
    /// </summary>
    public static TheoryData<int, string, int, string> Overflows => new()
    {
        { int.MaxValue - 5, "add 10 Complete", int.MaxValue, "CurrencySource Complete Coins=5" },
        { int.MinValue + 5, "take 10 RefillLives", int.MinValue, "CurrencySink RefillLives Coins=5" },
    };

    [Theory]
    [MemberData(nameof(Overflows))]
    public void A_change_past_the_ends_of_a_number_stops_there_and_reports_only_what_it_moved(int start, string change, int end, string report)
    {
        CurrencyController.Set(CurrencyType.Coins, start);
        // Drops the entry that Set has just caused, leaving only what the change under test
        // produces.
        heard.Clear();

        Apply(change);

        Assert.Equal(end, CurrencyController.Get(CurrencyType.Coins));
        Assert.Equal(report, heard[^1]);
        Assert.True(currencies.Logs.Contains($"would overflow; the balance stops at {end}.", LogLevel.Warning));
    }

    [Theory]
    [InlineData("add -5 Complete", "[Currency Syste]: Adding a negative amount (-5) of Coins is refused")]
    [InlineData("take -5 RefillLives", "[Currency Syste]: Taking a negative amount (-5) of Coins is refused")]
    public void A_negative_amount_creates_no_coins_and_says_why(string change, string line)
    {
        Apply(change);

        Assert.Equal(CurrencyHost.AUTHORED_COINS, CurrencyController.Get(CurrencyType.Coins));
        // The refusal comes before everything else: no balance change, no event and no analytics.
        Assert.Empty(heard);
        Assert.True(currencies.Logs.Contains(line, LogLevel.Error));
    }

    [Fact]
    public void A_price_reads_its_balance_books_through_the_controller_and_marks_up_its_icon()
    {
        // The price equals the whole balance, so the first check shows that an exact match is
        // enough, and after paying, 0 no longer covers 100.
        var price = new CurrencyAmount(CurrencyType.Coins, CurrencyHost.AUTHORED_COINS);

        Assert.True(price.EnoughMoneyOnBalance());
        price.SubstractFromBalance("RefillLives");
        Assert.False(price.EnoughMoneyOnBalance());
        Assert.Equal(0, CurrencyController.Get(CurrencyType.Coins));
        Assert.Equal("CurrencySink RefillLives Coins=100", heard[^1]);
        Assert.Equal("<sprite name=Coins>25", new CurrencyAmount(CurrencyType.Coins, 25).GetTextWithIcon());
        Assert.Equal("1.5K", new CurrencyAmount(CurrencyType.Coins, 1500).FormattedPrice);
    }

    /// <summary>
    /// Expects three parts separated by single spaces: verb, amount and reason. The quotes '' stand
    /// for an empty reason and are trimmed away; "set" needs the third part too, although it does
    /// not use it.
    /// </summary>
    private static void Apply(string change)
    {
        var parts = change.Split(' ');
        var amount = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        var reason = parts[2].Trim('\'');
        switch (parts[0])
        {
            case "add": CurrencyController.Add(CurrencyType.Coins, amount, reason); break;
            case "take": CurrencyController.Substract(CurrencyType.Coins, amount, reason); break;
            default: CurrencyController.Set(CurrencyType.Coins, amount); break;
        }
    }

    private void OnChanged(Quorvane.Currency currency, int difference)
    {
        // Saving from inside the event writes only if the change already asked for it.
        var before = currencies.Logs.Entries.Count;
        // An unforced save writes only when the flag is up, and writing lowers it again, so each
        // entry reflects its own change. The log lines added since the count above tell whether it
        // wrote.
        SaveController.Save(forceSave: false, useThreads: false);
        var saved = currencies.Logs.Entries.Skip(before).Any(entry => entry.Message == "[Save Controller]: Game is saved!") ? "saved" : "not saved";
        // The three-part format gives +20, -30 and, for zero, +0.
        heard.Add($"{saved}, balance {currency.Amount}, change {difference:+0;-0;+0}");
    }

    private void OnAnalytics(AnalyticsEventType type, IAnalyticsEventData? data)
    {
        // Any other payload type fails the test here, inside the event.
        var payload = Assert.IsType<AnalyticsCurrencyData>(data);
        heard.Add($"{type} {payload.Source} {string.Join(",", payload.CurrenciesDelta.Select(pair => $"{pair.Key}={pair.Value}"))}");
    }
}
