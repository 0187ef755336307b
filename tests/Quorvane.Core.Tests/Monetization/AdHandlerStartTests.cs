/*
 * Checks how AdsManager brings its handlers up and what callers get when that fails. UseHandlers
 * has to come before Start, because Init starts the handlers it finds. NetworkHandler plays a
 * network under the test's control: the test decides when its start finishes, whether it throws
 * and when a load fails, and reads back how many interstitials were requested. Outcomes are judged
 * by log lines, request counts and the results collected by the host's Recorder.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Monetization;

/// <summary>Starting the handlers, the first-ad loader, load retries, and a service started twice or without settings.</summary>
public sealed class AdHandlerStartTests : IDisposable
{
    private readonly AdsHost ads = new();

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Interstitials and videos go to the network while the banner keeps its default provider, the
    /// placeholder, so one test can watch both at work.
    /// </summary>
    private static MonetizationSettings NetworkSettings(bool verbose = true) => AdsHost.Settings(settings =>
    {
        settings.interstitialType = AdProvider.AdMob;
        settings.rewardedVideoType = AdProvider.AdMob;
    }, verbose);

    [Fact]
    public void A_network_that_finishes_starting_on_its_own_thread_is_announced_on_the_frame_loop_before_the_first_ads_load()
    {
        var network = new NetworkHandler();
        AdsManager.UseHandlers(new AdDummyHandler(), network);
        var announced = new List<(AdProvider Provider, int Thread)>();
        // The thread is recorded with the provider, so an announcement raised directly on the
        // worker would fail the comparison below.
        AdsManager.AdProviderInitialized += provider => announced.Add((provider, Environment.CurrentManagedThreadId));
        ads.Start(NetworkSettings());
        // Three seconds is well past the loader's one second, yet nothing is requested while the
        // network is still starting.
        ads.Host.RunSeconds(3f);
        Assert.Equal([AdProvider.Dummy], announced.Select(a => a.Provider));
        Assert.Equal(0, network.InterstitialRequests);

        // The worker's report is picked up by the next frame, and the loader then needs its second
        // before the single request goes out.
        network.FinishStartOnWorker(true);
        ads.Host.RunFrames(1);
        Assert.Equal([(AdProvider.Dummy, Environment.CurrentManagedThreadId), (AdProvider.AdMob, Environment.CurrentManagedThreadId)], announced);
        Assert.True(ads.Logs.Contains("[AdsManager]: AdMob initialized successfully."));
        ads.Host.RunSeconds(AdsHost.FIRST_ADS_SECONDS);

        Assert.Equal(1, network.InterstitialRequests);
        Assert.True(ads.IsShown(AdsHost.BANNER));
    }

    [Theory]
    [InlineData(false, "[AdsManager]: AdMob failed to initialize.")]
    [InlineData(true, "[AdsManager]: AdMob threw while starting: the network's library is missing")]
    public void A_network_that_fails_to_start_is_logged_and_never_asked_for_an_ad(bool throws, string line)
    {
        var network = new NetworkHandler(throws);
        AdsManager.UseHandlers(network);
        // Verbose logging is off, so the expected error line must be written regardless of that
        // switch.
        ads.Start(NetworkSettings(verbose: false));
        // A handler that throws has already failed inside Start and has no pending start to
        // finish.
        if (!throws) network.FinishStartOnWorker(false);
        ads.Host.RunSeconds(2f);

        AdsManager.ShowRewardBasedVideo(ads.Recorder(), "Default", false);
        ads.Host.RunFrames(1);

        Assert.True(ads.Logs.Contains(line, LogLevel.Error));
        Assert.Equal([false], ads.Results.Select(r => r.Result));
        Assert.Equal(0, network.InterstitialRequests);
    }

    [Fact]
    public void Failed_loads_are_tried_again_after_four_eight_sixteen_and_thirty_two_real_seconds_then_given_up()
    {
        var network = new NetworkHandler();
        AdsManager.UseHandlers(network);
        var settings = NetworkSettings();
        // Without the loading at start no request precedes the first reported failure, so the
        // request count equals the number of retries.
        settings.adsSettings!.loadAdsOnStart = false;
        ads.Start(settings);
        network.FinishStartOnWorker(true);
        ads.Host.RunFrames(1);
        var retriedAfter = new List<double>();
        // Stopping the game clock proves that the waits are measured in real time.
        Time.TimeScale = 0f;

        for (var failure = 1; failure <= 5; failure++)
        {
            var failedAt = Time.UnscaledTime;
            // The count is taken before the failure is reported, so RunUntil stops at the request
            // which that failure caused.
            var requests = network.InterstitialRequests;
            network.ReportInterstitialLoadFailure();
            if (failure == 5) break;
            ads.Host.RunUntil(() => network.InterstitialRequests > requests, 3000, "the retry");
            // Rounding absorbs the frame step: a retry comes on the first frame after its wait, a
            // fraction of a second late.
            retriedAfter.Add(Math.Round(Time.UnscaledTime - failedAt));
        }
        // The waits double from 4 to 32 s, so a further one would last 64 s; 70 s without a new
        // request shows that the fifth failure ends the series.
        ads.Host.RunSeconds(70f);

        Assert.Equal([4, 8, 16, 32], retriedAfter);
        Assert.Equal(4, network.InterstitialRequests);
        Assert.True(ads.Logs.Contains("[AdsManager]: Interstitial failed after 5 retries.", LogLevel.Error));
        Assert.True(ads.Logs.Contains("[AdsManager]: Interstitial failed to load with error: no fill", LogLevel.Error));
    }

    [Fact]
    public void A_kind_whose_network_has_no_handler_is_named_and_goes_without_while_the_others_serve()
    {
        ads.StartLoaded(AdsHost.Settings(settings => settings.bannerType = AdProvider.Applovin, verbose: true));

        Assert.True(ads.Logs.Contains("[AdsManager]: Banner type (Applovin) is selected, but isn't active!", LogLevel.Warning));
        // The placeholder is running, but it must not stand in for the banner of a provider that
        // has no handler.
        AdsManager.EnableBanner();
        Assert.Null(ads.Host.FindUI(AdsHost.BANNER));
        AdsManager.ShowRewardBasedVideo(ads.Recorder(), "Default", true);
        Assert.True(ads.IsShown(AdsHost.VIDEO));
    }

    [Fact]
    public void A_second_start_only_warns_and_a_start_without_settings_leaves_every_call_on_its_disabled_path()
    {
        ads.StartLoaded();
        AdsManager.Init(AdsHost.Settings());
        Assert.True(ads.Logs.Contains("[AdsManager]: Module already exists!", LogLevel.Warning));
        // A single controller shows that the second Init did not start the placeholder again.
        Assert.Single(SceneManager.FindObjectsOfType<AdDummyController>(includeInactive: true));

        // The restart gives a service that has not been initialized; without it the next Init
        // would stop at the "already exists" warning.
        ads.Restart();
        AdsManager.Init(new MonetizationSettings { adsSettings = null });
        AdsManager.EnableBanner();
        AdsManager.ShowInterstitial(ads.Recorder(), "Complete", true);
        // Although Init gave up on the missing settings, the refusal still reaches its receiver on
        // the next frame.
        ads.Host.RunFrames(1);

        Assert.True(ads.Logs.Contains("[AdsManager]: Settings don't exist!", LogLevel.Error));
        Assert.False(AdsManager.IsModuleInitialized);
        Assert.Equal([false], ads.Results.Select(r => r.Result));
    }

    [Fact]
    public void With_the_master_switch_off_no_handler_starts_and_every_ad_is_refused()
    {
        var settings = AdsHost.Settings();
        settings.isModuleActive = false;
        ads.StartLoaded(settings);

        AdsManager.ShowRewardBasedVideo(ads.Recorder(), "Default", true);
        ads.Host.RunFrames(1);

        Assert.Null(SceneManager.FindObjectOfType<AdDummyController>(includeInactive: true));
        Assert.Equal([false], ads.Results.Select(r => r.Result));
        // The caller asked for an error message, but a service switched off by its settings shows
        // the player no toast.
        Assert.False(SystemMessage.Instance!.IsMessageShown);
    }
}
