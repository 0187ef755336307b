/*
 * Checks that unloading clears static state, so that the start-up can run twice in one process.
 * The first test runs a complete start-up, changes the static values, lets the harness dispose its
 * host, compares everything with the defaults and boots again. The second tests StaticUnload
 * directly, with a hook that counts its calls.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Startup;

public sealed class StaticUnloadTests
{
    [Fact]
    public void Unloading_after_a_full_start_up_lets_a_second_start_up_in_the_same_process_run_from_scratch()
    {
        using (var first = new StartupHarness(StartupHarness.Offline()))
        {
            // These values are set away from their defaults, such as 1 in place of -1, so that the
            // checks after the block fail if a reset is missing.
            GameLoading.LoadingSceneBuildIndex = 1;
            first.Host.RunUntil(() => first.Screen == null, maxFrames: 400, what: "the first start-up");
            ConsentData.SetATTStatus(AuthorizationTrackingStatus.DENIED);
            ConsentData.SetConsentGiven(false);
            GameLoading.MarkAsReadyToHide();
            RemoteConfigController.Init("{\"lives\": {\"max\": 9}}");
        }

        // The harness unloads on dispose; nothing of the first run may leak into these checks.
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
        // TryGetConfig gives null only if the "lives" entry passed to Init above is gone.
        Assert.Null(RemoteConfigController.TryGetConfig<ProbeRecord>("lives"));

        using var second = new StartupHarness(StartupHarness.Offline());
        second.Host.RunUntil(() => second.FirstSceneShown, maxFrames: 400, what: "the second start-up");
        Assert.Equal(2, GameLoading.LoadingTasks.Count);
        // The static reference must point to the initializer of the second scene, not to the
        // destroyed one of the first.
        Assert.Same(SceneManager.FindObjectOfType<Initializer>(), Initializer.Instance);
    }

    [Fact]
    public void Registered_hooks_run_once_each()
    {
        var calls = 0;
        SimpleCallback hook = () => calls++;
        StaticUnload.Register(hook);
        // The same delegate is registered twice on purpose: the count of 1 below, not 2, shows
        // that a repeated registration adds nothing, so code may register its hook each time it
        // runs.
        StaticUnload.Register(hook);

        StaticUnload.UnloadAll();

        Assert.Equal(1, calls);
    }

    private sealed class ProbeRecord : RemoteConfigData
    {
        /// <summary>
        /// Named like the "max" property in the text given to Init.
        /// </summary>
        public int max;

        public override string Key => "lives";
    }
}
