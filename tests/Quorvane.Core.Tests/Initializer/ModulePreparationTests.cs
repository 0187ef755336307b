/*
 * Checks the two phases of a module's start: Prepare is called on all of them at once, and
 * CreateComponent only when each reports IsPrepared. PreparingModule writes both calls to a
 * journal shared by the modules of a test, and its ready flag lets the test hold the start-up for
 * as long as it likes. The second test uses the same flag to show how a long preparation counts
 * towards the loading screen's minimum time.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Startup;

public sealed class ModulePreparationTests
{
    private readonly List<string> journal = new();

    [Fact]
    public void Every_module_prepares_on_the_first_frame_and_none_starts_before_all_are_prepared_then_all_start_in_order()
    {
        // The slow module sits in the middle, so a start that waited only for the modules before
        // it would let "First" through early and be caught.
        var slow = new PreparingModule("Slow", journal) { ready = false };
        using var startup = new StartupHarness(StartupHarness.Offline(Modules(new PreparingModule("First", journal), slow, new PreparingModule("Last", journal))) with
        {
            UseRemoteConfig = true,
        });

        startup.Host.RunFrames(1);
        Assert.Equal(["First prepared", "Slow prepared", "Last prepared"], journal);
        Assert.Equal("Loading Data..", startup.Message);

        // Long past the remote configuration's wait: the ready modules still wait for the slow one.
        startup.Host.RunSeconds(1f);
        Assert.True(startup.Host.Logs.Contains("[Remote Config] Remote config initialized successfully."));
        // Still just the three "prepared" entries: no module has started, and the save module is
        // held back as well.
        Assert.Equal(3, journal.Count);
        Assert.False(SaveController.IsSaveLoaded);
        Assert.Equal("10%", startup.Percentage);

        slow.ready = true;
        startup.Host.RunFrames(1);
        Assert.Equal(["First started", "Slow started", "Last started"], journal[3..]);
        Assert.True(SaveController.IsSaveLoaded);
    }

    /// <summary>
    /// Ready at 1.0 s, the screen still waits for the minimum and goes within one frame of it.
    /// Ready at 2.5 s, the minimum has already passed, so only the remaining steps are left, within
    /// 15 frames. A minimum counted from the scene load would push both later.
    /// </summary>
    [Theory]
    [InlineData(1.0, GameLoading.MINIMUM_LOADING_TIME, 1)]
    [InlineData(2.5, 2.5, 15)]
    public void The_loading_screens_minimum_counts_from_the_start_so_the_work_before_the_scene_load_overlaps_it(double preparedAt, double goesFrom, int framesAfter)
    {
        var slow = new PreparingModule("Slow", journal) { ready = false };
        using var startup = new StartupHarness(StartupHarness.Offline(Modules(slow)));

        startup.Host.RunUntil(() =>
        {
            if (Time.RealtimeSinceStartup >= preparedAt) slow.ready = true;
            return startup.Message == "Completed";
        }, maxFrames: 400, what: "the screen to go");

        Assert.InRange(Time.RealtimeSinceStartup, goesFrom - 1e-4, goesFrom + framesAfter * startup.Host.FrameStep);
        Assert.True(startup.FirstSceneShown);
    }

    /// <summary>
    /// The save and tween modules lead, as in the shipped list, and the test's modules follow in
    /// the order given.
    /// </summary>
    private static ProjectInitSettings Modules(params InitModule[] game) =>
        new([new SaveInitModule(), new TweenInitModule(), .. game]);

    /// <summary>A module whose preparation is over when the test says so; it writes what happens to it in the journal.</summary>
    private sealed class PreparingModule(string name, List<string> journal) : InitModule
    {
        /// <summary>
        /// True unless a test clears it, so a plain module never delays the start.
        /// </summary>
        public bool ready = true;

        public override string ModuleName => name;

        public override bool IsPrepared => ready;

        public override void Prepare() => journal.Add($"{name} prepared");

        public override void CreateComponent() => journal.Add($"{name} started");
    }
}
