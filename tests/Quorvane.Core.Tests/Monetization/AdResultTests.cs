/*
 * Follows a result from the request to its callback. AdsManager puts results in a queue that the
 * frame loop drains, so a caller hears nothing inside its own call and the tests run a frame
 * before they look. Recorder stores each result with its frame number, which lets a test tell one
 * drain from the next. Refusals are produced cheaply by asking for an interstitial about a second
 * after the start, long before the start delay ends. The last test works on AdResultQueue
 * directly, with a second thread.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Monetization;

/// <summary>How results reach callers: always on a later frame, through one queue, once per request, to the request that earned them.</summary>
public sealed class AdResultTests : IDisposable
{
    private const string GET_REWARD = AdsHost.VIDEO + "/Card/Get Reward Button";

    private readonly AdsHost ads = new();

    public void Dispose() => ads.Dispose();

    [Fact]
    public void A_video_asked_for_before_the_service_starts_gets_false_on_the_first_frame_it_runs_and_no_toast()
    {
        AdsManager.ShowRewardBasedVideo(ads.Recorder(), "Default", true);
        // Frames pass without a delivery because nothing drains the queue until the service has
        // started; the request has to survive until then.
        ads.Host.RunFrames(3);
        Assert.Empty(ads.Results);

        ads.Start();
        var started = Time.FrameCount;
        ads.Host.RunFrames(1);

        Assert.Equal([(false, started + 1)], ads.Results);
        Assert.True(ads.Logs.Contains("[AdsManager]: Mobile monetization is disabled!", LogLevel.Warning));
        Assert.False(SystemMessage.Instance!.IsMessageShown);
    }

    [Fact]
    public void Get_reward_gives_true_once_and_the_close_the_network_reports_after_it_is_dropped()
    {
        ads.StartLoaded();
        AdsManager.ShowRewardBasedVideo(ads.Recorder(), "LevelComplete", true);
        Assert.True(ads.IsShown(AdsHost.VIDEO));

        ads.Press(GET_REWARD);
        // Plays a network that reports the closing after the reward. The first result has used up
        // the request, so this false has no receiver left.
        AdsManager.ExecuteRewardVideoCallback(false);
        ads.Host.RunFrames(2);

        Assert.Equal([true], ads.Results.Select(r => r.Result));
        Assert.False(ads.IsShown(AdsHost.VIDEO));
    }

    [Fact]
    public void A_result_queued_while_the_queue_drains_is_delivered_in_the_same_drain()
    {
        ads.StartLoaded();
        // This receiver makes a new request while its own result is being delivered, so the queue
        // grows during the drain.
        AdProviderHandler.AdvertisementCallback first = result =>
        {
            ads.Results.Add((result, Time.FrameCount));
            // Too early for an interstitial: its refusal is queued from inside the drain.
            AdsManager.ShowInterstitial(ads.Recorder(), "Complete", false);
        };
        AdsManager.ShowRewardBasedVideo(first, "Default", true);
        ads.Press(GET_REWARD);

        Assert.Equal(2, ads.Results.Count);
        Assert.Equal((true, false), (ads.Results[0].Result, ads.Results[1].Result));
        // Equal frame numbers prove that the drain went on to the new entry instead of leaving it
        // for the next frame.
        Assert.Equal(ads.Results[0].Frame, ads.Results[1].Frame);
    }

    [Fact]
    public void A_refused_request_keeps_its_result_when_the_next_request_comes_in_the_same_frame()
    {
        var refused = new List<bool>();
        ads.StartLoaded();
        // The two requests use different receivers. If a result were matched to the latest
        // callback at delivery time, the first refusal would land in Results and the second
        // request would lose its own.
        AdsManager.ShowInterstitial(refused.Add, "Complete", ignoreConditions: false);
        AdsManager.ShowInterstitial(ads.Recorder(), "Complete", ignoreConditions: true);
        ads.Host.RunFrames(2);

        Assert.Equal([false], refused);
        // The second interstitial is open, and its true is due when it is closed.
        Assert.Empty(ads.Results);
        ads.Press(AdsHost.INTERSTITIAL + "/Card/Close Button");
        Assert.Equal([true], ads.Results.Select(r => r.Result));
    }

    public static TheoryData<string, bool, bool> UnavailableVideos => new()
    {
        // why the video cannot show, the caller's showErrorMessage, toast shown
        { "no provider for videos", true, true },
        { "no provider for videos", false, false },
        { "the provider has not started", true, true },
    };

    [Theory]
    [MemberData(nameof(UnavailableVideos))]
    public void A_video_that_cannot_show_gets_false_and_tells_the_player_only_when_the_caller_asks(string why, bool showErrorMessage, bool toast)
    {
        // Only the first text is compared; any other row takes the plain Start, which leaves the
        // provider no frame to get ready. A new reason therefore needs its own branch here.
        if (why == "no provider for videos") ads.StartLoaded(AdsHost.Settings(settings => settings.rewardedVideoType = AdProvider.Disable));
        else ads.Start();

        AdsManager.ShowRewardBasedVideo(ads.Recorder(), "RestoreLife", showErrorMessage);
        Assert.Empty(ads.Results);
        ads.Host.RunFrames(1);

        Assert.Equal([false], ads.Results.Select(r => r.Result));
        Assert.Equal(toast, SystemMessage.Instance!.IsMessageShown);
        if (toast) Assert.Equal(AdsManager.NETWORK_ERROR_MESSAGE, SystemMessage.Instance.messageText!.Value);
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_and_the_results_after_it_still_arrive()
    {
        ads.StartLoaded();
        AdsManager.ShowRewardBasedVideo(_ => throw new InvalidOperationException("broken screen"), "Default", true);
        // Queues the result for the throwing receiver; the refusal below is queued behind it, and
        // both are handled in the one frame that follows.
        AdsManager.ExecuteRewardVideoCallback(true);
        AdsManager.ShowInterstitial(ads.Recorder(), "Complete", false);
        ads.Host.RunFrames(1);

        Assert.True(ads.Logs.Contains("broken screen", LogLevel.Error));
        Assert.Equal([false], ads.Results.Select(r => r.Result));
    }

    [Fact]
    public void Calls_appended_from_another_thread_while_the_frame_loop_drains_are_never_lost()
    {
        const int CALLS = 20000;
        var queue = new AdResultQueue();
        var ran = 0;
        var writer = Task.Run(() =>
        {
            // The counter needs no lock, since the calls are added on the worker but run inside
            // Drain, on the test's thread.
            for (var i = 0; i < CALLS; i++) queue.Enqueue(() => ran++);
        });
        while (!writer.IsCompleted) queue.Drain();
        // The writer may add its last calls after a drain has ended and before IsCompleted is
        // read, so one more drain is needed to collect them.
        queue.Drain();

        Assert.Equal(CALLS, ran);
        Assert.Equal(0, queue.Count);
    }
}
