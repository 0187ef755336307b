/*
 * Pins how BaseAnalyticsModule treats events around Init: those it has a handler for are held,
 * replayed in order by Init, and handed over directly afterwards. Events go in through the static
 * AnalyticsController, and ProbeModule notes each call in Heard, so the order of that one list is
 * the evidence.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Analytics;

public sealed class BaseAnalyticsModuleTests
{
    private sealed class ProbeModule : BaseAnalyticsModule
    {
        public List<string> Heard { get; } = new();

        protected override Dictionary<AnalyticsEventType, AnalyticsEventHandler> GetHandlers() => new()
        {
            [AnalyticsEventType.LevelStatus] = data => Heard.Add($"level {((AnalyticsLevelData)data!).LevelID}"),
            [AnalyticsEventType.RVClicked] = data => Heard.Add($"video {((AnalyticsRVData)data!).Source}"),
        };

        /// <summary>
        /// This mark in the list shows that OnInitialized runs after the replay, not before it.
        /// </summary>
        protected override void OnInitialized() => Heard.Add("ready");
    }

    [Fact]
    public void A_module_keeps_what_it_handles_until_it_is_ready_replays_it_in_order_then_hears_events_directly()
    {
        using var host = new HeadlessHost();
        var module = new ProbeModule();

        AnalyticsController.TrackEvent(AnalyticsEventType.LevelStatus, new AnalyticsLevelData("start", 1));
        // ProbeModule has no handler for this type, so it is not kept and leaves no trace in the
        // replay.
        AnalyticsController.OnCurrencySource("not handled", new Dictionary<CurrencyType, int>());
        AnalyticsController.OnRVClicked("Complete");
        AnalyticsController.TrackEvent(AnalyticsEventType.LevelStatus, new AnalyticsLevelData("start", 2));
        Assert.Empty(module.Heard);

        module.Init();
        AnalyticsController.TrackEvent(AnalyticsEventType.LevelStatus, new AnalyticsLevelData("start", 3));
        // A second Init must neither replay the kept events nor add another "ready".
        module.Init();

        Assert.Equal(["level 1", "video Complete", "level 2", "ready", "level 3"], module.Heard);
        Assert.True(host.Logs.Contains("[Analytics]: ProbeModule created.", LogLevel.Info));
    }

    [Fact]
    public void A_module_that_never_gets_ready_keeps_a_bounded_number_of_events_and_says_so_once()
    {
        using var host = new HeadlessHost();
        var module = new ProbeModule();

        // Goes 50 events past the limit. The earliest are kept and the later ones dropped, so the
        // last one replayed has the index MAX_DEFERRED_EVENTS - 1.
        for (var i = 0; i < BaseAnalyticsModule.MAX_DEFERRED_EVENTS + 50; i++)
            AnalyticsController.TrackEvent(AnalyticsEventType.LevelStatus, new AnalyticsLevelData("start", i));
        module.Init();

        Assert.Equal(BaseAnalyticsModule.MAX_DEFERRED_EVENTS + 1, module.Heard.Count);
        // The final entry is "ready", which puts the last replayed event second from the end and
        // makes the count one more than the limit.
        Assert.Equal($"level {BaseAnalyticsModule.MAX_DEFERRED_EVENTS - 1}", module.Heard[^2]);
        Assert.Single(host.Logs.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("ProbeModule is still not ready"));
    }
}
