/*
 * Checks the static AnalyticsController from its callers' side: the event type and payload each
 * shorthand raises, and an EventFired list that stays whole when many threads change it. Each test
 * opens a HeadlessHost, subscribes its own callbacks and judges by what they heard. RunAtOnce
 * makes the contention by releasing its threads together.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Analytics;

public sealed class AnalyticsControllerTests
{
    [Fact]
    public void The_shorthands_raise_their_event_types_with_the_payload_built_from_the_arguments()
    {
        using var host = new HeadlessHost();
        // Raised before the test subscribes, so it has to pass without a listener and stay out of
        // the five events heard below.
        AnalyticsController.TrackEvent(AnalyticsEventType.IAPFirstPurchase, null);
        var heard = new List<(AnalyticsEventType Type, IAnalyticsEventData? Data)>();
        AnalyticsController.EventFired += (type, data) => heard.Add((type, data));
        var coins = new Dictionary<CurrencyType, int> { [CurrencyType.Coins] = 20 };

        AnalyticsController.OnCurrencySource("level complete", coins);
        AnalyticsController.OnCurrencySink("hammer", coins);
        AnalyticsController.OnRVClicked("RestoreLife");
        AnalyticsController.OnInterstitialDisplayed("LevelComplete");
        AnalyticsController.TrackEvent(AnalyticsEventType.AdFreePeriodExpired, null);

        Assert.Equal(
            [AnalyticsEventType.CurrencySource, AnalyticsEventType.CurrencySink, AnalyticsEventType.RVClicked, AnalyticsEventType.InterstitialDisplayed, AnalyticsEventType.AdFreePeriodExpired],
            heard.Select(entry => entry.Type));
        var source = Assert.IsType<AnalyticsCurrencyData>(heard[0].Data);
        Assert.Equal(("level complete", 20), (source.Source, source.CurrenciesDelta[CurrencyType.Coins]));
        Assert.Equal("hammer", Assert.IsType<AnalyticsCurrencyData>(heard[1].Data).Source);
        Assert.Equal("RestoreLife", Assert.IsType<AnalyticsRVData>(heard[2].Data).Source);
        Assert.Equal("LevelComplete", Assert.IsType<AnalyticsIntData>(heard[3].Data).Source);
        Assert.Null(heard[4].Data);
    }

    [Fact]
    public void Subscribers_added_and_removed_from_many_threads_at_once_are_none_of_them_lost()
    {
        using var host = new HeadlessHost();
        const int threads = 8, perThread = 200;
        var calls = 0;
        // Each callback adds to the same counter, so one raise tells how many subscriptions are
        // held: 8 * 200 = 1600 once all are in.
        var callbacks = Enumerable.Range(0, threads * perThread)
            .Select(_ => (AnalyticsController.AnalyticsEventCallback)((_, _) => Interlocked.Increment(ref calls)))
            .ToArray();

        RunAtOnce(threads, thread =>
        {
            // Each thread takes its own slice, thread 2 the indexes 400 to 599, so the event is
            // the only thing they contend for.
            for (var i = 0; i < perThread; i++) AnalyticsController.EventFired += callbacks[thread * perThread + i];
        });
        AnalyticsController.TrackEvent(AnalyticsEventType.LevelStatus, null);
        Assert.Equal(threads * perThread, calls);

        RunAtOnce(threads, thread =>
        {
            // Stepping by two removes 100 of each thread's 200, which leaves 800.
            for (var i = 0; i < perThread; i += 2) AnalyticsController.EventFired -= callbacks[thread * perThread + i];
        });
        // The first raise left 1600 here, which would be added to the second count.
        calls = 0;
        AnalyticsController.TrackEvent(AnalyticsEventType.LevelStatus, null);
        Assert.Equal(threads * perThread / 2, calls);
    }

    private static void RunAtOnce(int count, Action<int> work)
    {
        // Without the barrier the first thread could finish before the last one starts, and the
        // adds would hardly overlap.
        using var start = new Barrier(count);
        var workers = Enumerable.Range(0, count).Select(index => new Thread(() =>
        {
            start.SignalAndWait();
            work(index);
        })).ToArray();
        foreach (var worker in workers) worker.Start();
        // Joining makes sure every add or remove is done before the caller raises the event and
        // counts.
        foreach (var worker in workers) worker.Join();
    }
}
