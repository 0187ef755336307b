/*
 * Follows the loading screen from the first frame until it goes, in simulated time. Each test
 * boots a scene through StartupHarness, steps the host with RunUntil or RunSeconds, and samples
 * the message, percentage and fill as the frames pass. The tests cover the order of the loading
 * steps, the minimum time on screen, the fade, manual hiding and a first scene that does not
 * exist. Static members of GameLoading are set only after the harness is built, because its fresh
 * host resets the services.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Startup;

public sealed class LoadingSequenceTests
{
    [Fact]
    public void The_shipped_scene_loads_data_then_modules_then_tasks_and_shows_each_message_in_order()
    {
        using var startup = new StartupHarness(new StartupSceneOptions { NetworkSettings = new NetworkCheckSettings() });
        var messages = new List<string>();
        // Minus one means not seen yet; the time is taken once, on the first sample whose log
        // holds the line.
        var dataLoadedAt = -1.0;

        startup.Host.RunUntil(() =>
        {
            // This has to come first, because Message reads through Screen and would throw once
            // the screen is destroyed.
            if (startup.Screen == null) return true;
            // Only changes are kept, so "Loading.." can appear twice: once before the data message
            // and once after it.
            if (messages.Count == 0 || messages[^1] != startup.Message) messages.Add(startup.Message);
            if (dataLoadedAt < 0 && startup.IndexOfLog("Remote config initialized") >= 0) dataLoadedAt = Time.UnscaledTime;
            return false;
        }, maxFrames: 400, what: "the loading screen to go");

        Assert.Equal(["Loading..", "Loading Data..", "Loading..", "Completed"], messages);
        // A log line that never came leaves -1, which also fails this range.
        Assert.InRange(dataLoadedAt, 0.5, 0.6);
        string[] logOrder =
        [
            "[Remote Config] Remote config initialized successfully.",
            "[Save Controller]: Save is loaded!",
            "[Loading]: UMP is disabled, skipping task.",
            "[Loading] ATT package has not been imported. Skipping task.",
        ];
        var indices = Array.ConvertAll(logOrder, startup.IndexOfLog);
        // Missing lines are ruled out before the order is checked: a -1 in first place would still
        // count as sorted.
        Assert.DoesNotContain(-1, indices);
        Assert.Equal(indices.Order(), indices);
        Assert.True(startup.FirstSceneShown);
        Assert.NotNull(Initializer.InitializerGameObject.GetComponent<global::Quorvane.Tween>());
        // The game registers its own modules, so without it only they may be unknown.
        Assert.False(startup.Host.Logs.Entries.Any(entry => entry.Level == LogLevel.Error && !entry.Message.Contains("unknown module")), "no errors on the shipped path");
    }

    [Fact]
    public void Without_a_check_or_a_data_source_the_modules_run_on_the_first_frame_at_ten_percent()
    {
        using var startup = new StartupHarness(StartupHarness.Offline());

        // One frame is enough, since with neither a check nor a data source there is nothing to
        // wait for before the modules.
        startup.Host.RunFrames(1);

        Assert.NotNull(global::Quorvane.Tween.Instance);
        Assert.True(SaveController.IsSaveLoaded);
        Assert.Equal("Loading..", startup.Message);
        Assert.Equal("10%", startup.Percentage);
        Assert.Equal(0.1f, startup.Fill, 3);
    }

    [Fact]
    public void An_instant_first_scene_is_built_under_the_screen_at_ninety_percent_and_opens_when_the_screen_goes_two_seconds_after_the_start()
    {
        using var startup = new StartupHarness(StartupHarness.Offline());
        var fills = new List<float>();
        var percentages = new List<string>();
        var openedAt = -1.0;
        void Record()
        {
            fills.Add(startup.Fill);
            if (percentages.Count == 0 || percentages[^1] != startup.Percentage) percentages.Add(startup.Percentage);
        }

        startup.Host.RunUntil(() =>
        {
            Record();
            return startup.FirstSceneShown;
        }, what: "the first scene to be built");
        Assert.True(Time.RealtimeSinceStartup < 1.0, $"the first scene was built {Time.RealtimeSinceStartup} s after the start");
        // Registered while the screen is still up, so the callback is held back; openedAt then
        // shows when it ran, not when the scene was built.
        GameLoading.WhenLoadingScreenGoes(() => openedAt = Time.RealtimeSinceStartup);
        startup.Host.RunUntil(() =>
        {
            Record();
            return startup.Message == "Completed";
        }, maxFrames: 400, what: "the screen to go");

        // Neighbouring repeats are folded by Record, so this lists each step the player sees. The
        // fills, kept for each sample, must never go down.
        Assert.Equal(["0%", "10%", "20%", "41%", "62%", "83%", "90%", "100%"], percentages);
        Assert.Equal(fills.Order(), fills);
        // The small allowance below covers rounding. Above, one frame step is allowed, because the
        // screen can only go when a frame is run.
        Assert.InRange(openedAt, GameLoading.MINIMUM_LOADING_TIME - 1e-4, GameLoading.MINIMUM_LOADING_TIME + startup.Host.FrameStep);
        Assert.Equal("100%", startup.Percentage);
        Assert.Equal(1f, startup.Fill);
        // The loader is already gone here, while the screen object stays on to fade out.
        Assert.Null(startup.Loader);
        var ranAtOnce = false;
        GameLoading.WhenLoadingScreenGoes(() => ranAtOnce = true);
        Assert.True(ranAtOnce, "with no screen up, what waits for it runs at once");

        var group = startup.Screen!.canvasGroup!;
        // Halfway through the fade the alpha should be near 0.5, and the band leaves room for
        // frame steps. The second half gets 0.05 s extra so that the end is surely passed and the
        // screen destroyed.
        startup.Host.RunSeconds(LoadingGraphics.FADE_DURATION / 2f);
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        startup.Host.RunSeconds(LoadingGraphics.FADE_DURATION / 2f + 0.05f);
        Assert.Null(startup.Screen);
    }

    [Fact]
    public void Manual_control_keeps_the_screen_until_marked_ready_and_complains_after_ten_seconds()
    {
        using var startup = new StartupHarness(StartupHarness.Offline() with { UseManualControl = true });
        const string complaint = "[Loading]: Seems like you forget to call MarkAsReadyToHide method to finish the loading process.";

        startup.Host.RunUntil(() => startup.Message == "Completed", maxFrames: 400, what: "the load to complete");
        // 9.9 s and then 0.2 s put the two checks on either side of the ten-second mark, the
        // second at about 10.1 s.
        startup.Host.RunSeconds(9.9f);
        Assert.False(startup.Host.Logs.Contains(complaint));
        startup.Host.RunSeconds(0.2f);

        Assert.True(startup.Host.Logs.Contains(complaint, LogLevel.Error));
        // The complaint alone hides nothing: the screen stays fully opaque until MarkAsReadyToHide
        // is called.
        Assert.Equal(1f, startup.Screen!.canvasGroup!.Alpha);
        GameLoading.MarkAsReadyToHide();
        startup.Host.RunSeconds(LoadingGraphics.FADE_DURATION + 0.1f);
        Assert.Null(startup.Screen);
    }

    [Fact]
    public void A_missing_first_scene_is_logged_and_the_screen_still_finishes()
    {
        using var startup = new StartupHarness(StartupHarness.Offline());
        // The harness registers just two scenes, so index 7 matches none. It is set before the
        // first frame runs.
        GameLoading.LoadingSceneBuildIndex = 7;

        startup.Host.RunUntil(() => startup.Screen == null, maxFrames: 400, what: "the loading screen to go");

        Assert.True(startup.Host.Logs.Contains("[Loading]: First scene is missing!", LogLevel.Error));
        // With nothing to switch to, the start-up scene stays active even though the screen has
        // finished.
        Assert.Equal(StartupScene.NAME, SceneManager.ActiveScene.Name);
    }
}
