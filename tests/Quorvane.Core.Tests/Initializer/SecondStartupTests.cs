/*
 * Checks that static state does not survive the end of a host. The first start-up runs to its end
 * and is then moved away from the defaults on purpose; leaving the using block disposes the host,
 * and each value is compared with its starting state. A second start-up then has to run normally
 * in the same process.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Startup;

public sealed class SecondStartupTests
{
    [Fact]
    public void Ending_the_host_after_a_full_start_up_lets_a_second_start_up_in_the_same_process_run_from_scratch()
    {
        using (var first = new StartupHarness(StartupHarness.Offline()))
        {
            // A reset can only be seen on a value that differs from its default, so the index,
            // consent, tracking status, ready flag and configuration are all changed before the
            // host ends.
            GameLoading.LoadingSceneBuildIndex = 1;
            first.Host.RunUntil(() => first.Screen == null, maxFrames: 400, what: "the first start-up");
            ConsentData.SetATTStatus(AuthorizationTrackingStatus.DENIED);
            ConsentData.SetConsentGiven(false);
            GameLoading.MarkAsReadyToHide();
            RemoteConfigController.Init("{\"lives\": {\"max\": 9}}");
        }

        // Disposing the host ran every registered reset; nothing of the first run may leak into these checks.
        Assert.Null(global::Quorvane.Tween.Instance);
        Assert.False(SaveController.IsSaveLoaded);
        Assert.Null(Initializer.Instance);
        Assert.Null(Initializer.InitSettings);
        Assert.Null(GameLoading.Instance);
        Assert.Empty(GameLoading.LoadingTasks);
        Assert.False(GameLoading.IsReadyToHide);
        Assert.Equal(-1, GameLoading.LoadingSceneBuildIndex);
        Assert.True(ConsentData.IsConsentGiven);
        Assert.Equal(AuthorizationTrackingStatus.NOT_DETERMINED, ConsentData.ATTStatus);
        // The first run's text had a "lives" entry, so null shows that the parsed configuration
        // was dropped too.
        Assert.Null(RemoteConfigController.TryGetConfig<ProbeRecord>("lives"));

        using var second = new StartupHarness(StartupHarness.Offline());
        second.Host.RunUntil(() => second.FirstSceneShown, maxFrames: 400, what: "the second start-up");
        // Tasks left over from the first run would add to these two.
        Assert.Equal(2, GameLoading.LoadingTasks.Count);
        Assert.Same(SceneManager.FindObjectOfType<Initializer>(), Initializer.Instance);
    }

    private sealed class ProbeRecord : RemoteConfigData
    {
        // Written only by the configuration reader, which the compiler cannot see.
        public int max = 0;

        /// <summary>
        /// Matches the "lives" entry given to Init above, so the lookup would succeed if that text
        /// were still held.
        /// </summary>
        public override string Key => "lives";
    }
}
