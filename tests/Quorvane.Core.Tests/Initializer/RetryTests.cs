/*
 * Plays a failed connection check and a retry that succeeds, against a real loopback server. The
 * platform is first set to report no network, which must stop the start-up at the retry button
 * with no module or task behind it. Then the network is switched on and the button pressed, after
 * which the same loader carries on to the first scene. Simulated frames drive the screen, while
 * the request itself needs real time.
 */
using Quorvane.Engine;
using Quorvane.Tests.NetworkCheck;

namespace Quorvane.Tests.Startup;

public sealed class RetryTests
{
    [Fact]
    public void A_failed_check_stops_everything_behind_a_retry_button_and_a_retry_that_connects_carries_on()
    {
        using var server = new LoopbackServer(LoopbackServer.Behaviour.Ok);
        using var startup = new StartupHarness(StartupHarness.Offline() with
        {
            NetworkSettings = new NetworkCheckSettings { checkConnectionOnStart = true, connectivityCheckUrl = server.Url },
        });
        // Set before the first frame, so the first check already finds no network although the
        // server is up.
        startup.Host.Platform.Reachability = NetworkReachability.NotReachable;

        startup.Host.RunSeconds(1f);

        Assert.Equal("Connection error", startup.Message);
        Assert.NotNull(startup.Host.FindUI("Retry Button"));
        Assert.Null(startup.Host.FindUI("Loading Bar"));
        // No tween and no tasks: neither the modules nor the platform tasks were started behind
        // the failed check.
        Assert.Null(global::Quorvane.Tween.Instance);
        Assert.Empty(GameLoading.LoadingTasks);
        Assert.False(startup.Loader!.IsRunning);
        Assert.False(Application.DrawsOnlyOnRequest, "the retry button answers the pointer, so every frame is drawn");

        startup.Host.Platform.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        startup.Host.PressUI("Retry Button");
        Assert.True(startup.Loader.IsRunning);
        // A second retry while the first is running must have no effect; the request count at the
        // end would otherwise be 2.
        startup.Loader.RetryConnection();
        Assert.True(Application.DrawsOnlyOnRequest, "loading again, the screen holds still between its changes");
        startup.RunUntilReal(() => startup.Message != "Checking connection..", "the second check");
        startup.Host.RunUntil(() => startup.FirstSceneShown, maxFrames: 400, what: "the first scene");

        // One request in total: the offline check never reached the server, and the doubled retry
        // sent nothing more.
        Assert.Equal(1, server.Requests);
        Assert.NotNull(global::Quorvane.Tween.Instance);
        Assert.Equal(2, GameLoading.LoadingTasks.Count);
        Assert.Null(startup.Host.FindUI("Retry Button"));
    }
}
