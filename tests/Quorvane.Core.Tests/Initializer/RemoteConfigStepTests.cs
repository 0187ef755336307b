/*
 * Feeds the remote configuration step a text that is very slow to split and checks that the
 * start-up survives it. The text goes in through the debug handler on the start-up host, and the
 * test counts the frames that pass while the handler reports that it is parsing. The step must end
 * with a logged error, not a success, and the modules and first scene must still follow.
 */
using Quorvane.Engine;
using Quorvane.Tests.RemoteConfig;

namespace Quorvane.Tests.Startup;

public sealed class RemoteConfigStepTests
{
    [Fact]
    public void A_stalling_text_is_split_while_the_loading_screen_keeps_stepping_and_start_up_goes_on_with_what_was_found()
    {
        var hostile = HostileConfigText.SlowChain(60_000);
        using var startup = new StartupHarness(StartupHarness.Offline() with
        {
            UseRemoteConfig = true,
            ConfigureHost = host => host.GetComponent<RemoteConfigDebugHandler>()!.debugConfig = hostile,
        });
        var handler = SceneManager.FindObjectOfType<RemoteConfigDebugHandler>()!;
        var framesWhileParsing = 0;

        // The splitting takes real time, so simulated frames alone could run out before it ends.
        startup.RunUntilReal(() =>
        {
            if (handler.IsParsing)
            {
                framesWhileParsing++;
                Assert.Equal("Loading Data..", startup.Message);
            }
            return startup.FirstSceneShown;
        }, "the first scene");

        // Splitting that blocked the frame loop would never be seen from here and would leave the
        // count at zero.
        Assert.True(framesWhileParsing >= 2, $"the loading screen stepped {framesWhileParsing} frames while the text was split");
        Assert.True(startup.Host.Logs.Contains("[Remote Config] Remote config gave up: ", LogLevel.Error));
        Assert.False(startup.Host.Logs.Contains("initialized successfully"));
        // The configuration can still be queried after the step gave up; a null result would throw
        // here.
        Assert.Equal(7, RemoteConfigController.TryGetConfig<LivesConfig>("lives")!.maxCount);
        Assert.True(SaveController.IsSaveLoaded);
    }
}
