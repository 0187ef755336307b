/*
 * Checks the platform tasks and the services that wait for them. SDKInitializer.Init initialises
 * the behaviours on its own object, some of which add loading tasks; when all tasks have finished,
 * it tells the services about consent on a later frame. Some tests drive an SDKInitializer by hand
 * on a bare host, others boot the whole start-up through StartupHarness. Small private classes
 * record calls, hold a task open or throw, so that each path can be forced.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Startup;

public sealed class PlatformTaskTests : IDisposable
{
    /// <summary>
    /// Used by the tests that build objects by hand; those that boot through StartupHarness step
    /// and read the harness's own host.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true, true, "[Loading]: UMP SDK is missing, skipping task.", "[Loading] ATT package has not been imported. Skipping task.")]
    [InlineData(false, false, "[Loading]: UMP is disabled, skipping task.", "[Loading]: ATT is disabled, skipping task.")]
    public void Consent_and_tracking_tasks_skip_themselves_with_their_line_and_leave_the_defaults(bool umpEnabled, bool attEnabled, string umpLine, string attLine)
    {
        var (sdk, _) = CreateHost();
        sdk.GameObject.AddComponent<UMPTaskBehavior>().isUMPEnabled = umpEnabled;
        sdk.GameObject.AddComponent<ATTTaskBehavior>().isATTEnabled = attEnabled;

        sdk.Init();
        // No loader runs here, so the test activates the tasks itself.
        foreach (var task in GameLoading.LoadingTasks) task.Activate();

        Assert.All(GameLoading.LoadingTasks, task => Assert.Equal(LoadingTask.CompleteStatus.Skipped, task.Status));
        // This also guards the check above, which would pass on an empty list: both tasks must
        // have written their line, consent first.
        Assert.Equal([umpLine, attLine], host.Logs.Entries.Select(entry => entry.Message));
        Assert.True(ConsentData.IsConsentGiven);
        Assert.Equal(AuthorizationTrackingStatus.NOT_DETERMINED, ConsentData.ATTStatus);
    }

    [Fact]
    public void Services_hear_of_consent_on_the_frame_after_init_when_there_are_no_tasks()
    {
        var (sdk, behavior) = CreateHost();

        sdk.Init();
        // Init reaches the service within the call, but consent does not: it waits for a frame.
        Assert.Equal(["Init"], behavior.Calls);
        host.RunFrames(1);

        Assert.Equal(["Init", "OnUserConsentReceived"], behavior.Calls);
        Assert.True(sdk.IsCompleted);
        // Extra frames show that the consent call is not repeated.
        host.RunFrames(3);
        Assert.Equal(2, behavior.Calls.Count);
    }

    [Fact]
    public void Services_hear_of_consent_only_once_every_task_has_finished()
    {
        var (sdk, behavior) = CreateHost();
        // Added before sdk.Init, which is what makes the behaviour create its task; pending.Task
        // is read only afterwards.
        var pending = sdk.GameObject.AddComponent<ManualTaskBehavior>();

        sdk.Init();
        host.RunFrames(5);
        Assert.False(sdk.IsCompleted);
        // Nothing else finishes this task, so the five frames before this line prove the wait and
        // this call alone ends it.
        pending.Task!.CompleteTask(LoadingTask.CompleteStatus.Completed);
        host.RunFrames(1);

        Assert.True(sdk.IsCompleted);
        Assert.Equal(["Init", "OnUserConsentReceived"], behavior.Calls);
    }

    [Fact]
    public void A_service_the_game_adds_to_the_host_hears_of_consent_after_both_tasks_and_before_the_first_scene()
    {
        RecordingBehavior? service = null;
        using var startup = new StartupHarness(StartupHarness.Offline() with
        {
            ConfigureHost = hostObject => service = hostObject.AddComponent<RecordingBehavior>(),
        });
        var consentFrame = -1;

        startup.Host.RunUntil(() =>
        {
            // Two calls mean that Init and the consent call have both come. The frame is taken
            // once, and before the scene check, so it is not lost if both happen in the same
            // frame.
            if (consentFrame < 0 && service!.Calls.Count == 2) consentFrame = Time.FrameCount;
            return startup.FirstSceneShown;
        }, maxFrames: 400, what: "the first scene");

        Assert.Equal(["Init", "OnUserConsentReceived"], service!.Calls);
        Assert.All(GameLoading.LoadingTasks, task => Assert.True(task.IsFinished));
        // The initial -1 fails this range, so a consent call that came too late or not at all is
        // caught.
        Assert.InRange(consentFrame, 1, 5);
    }

    [Fact]
    public void A_task_that_throws_fails_and_the_loading_goes_on()
    {
        using var startup = new StartupHarness(StartupHarness.Offline());
        var throwing = new ThrowingTask();
        // Added once the harness has reset the services and before any frame runs, so the loader
        // meets it along with the start-up's own tasks.
        GameLoading.AddTask(throwing);

        startup.Host.RunUntil(() => startup.FirstSceneShown, maxFrames: 400, what: "the first scene");

        // A failed task counts as finished, which is what lets the loading move on to the first
        // scene.
        Assert.True(throwing.IsFinished);
        Assert.Equal(LoadingTask.CompleteStatus.Failed, throwing.Status);
        Assert.True(startup.Host.Logs.Contains("[Loading]: ThrowingTask failed: no service", LogLevel.Error));
    }

    [Fact]
    public void A_task_completes_once()
    {
        // The task is never activated, so its exception plays no part; it only serves as a
        // concrete LoadingTask.
        var task = new ThrowingTask();
        var reports = new List<LoadingTask.CompleteStatus>();
        task.OnTaskCompleted += reports.Add;

        Assert.False(task.IsActive);
        Assert.False(task.IsFinished);
        task.CompleteTask(LoadingTask.CompleteStatus.Completed);
        // The second call is ignored: neither the status nor the list of reports changes.
        task.CompleteTask(LoadingTask.CompleteStatus.Failed);

        Assert.Equal([LoadingTask.CompleteStatus.Completed], reports);
        Assert.Equal(LoadingTask.CompleteStatus.Completed, task.Status);
    }

    private static (SDKInitializer Sdk, RecordingBehavior Behavior) CreateHost()
    {
        // Both components share one object, which is how the initializer finds the service.
        // Nothing is called on the service until the test runs sdk.Init.
        var hostObject = new GameObject("Host");
        var sdk = hostObject.AddComponent<SDKInitializer>();
        return (sdk, hostObject.AddComponent<RecordingBehavior>());
    }

    private sealed class RecordingBehavior : SDKBehavior
    {
        public List<string> Calls { get; } = new();

        public override void Init() => Calls.Add("Init");

        public override void OnUserConsentReceived() => Calls.Add("OnUserConsentReceived");
    }

    private sealed class ManualTaskBehavior : SDKTaskBehavior
    {
        /// <summary>
        /// The task exists only from here on, so Task must not be read before the initializer has
        /// run.
        /// </summary>
        public override void Init(SDKInitializer sdkInitializer) => Task = new ThrowingTask();
    }

    private sealed class ThrowingTask : LoadingTask
    {
        protected override void OnTaskActivated() => throw new InvalidOperationException("no service");
    }
}
