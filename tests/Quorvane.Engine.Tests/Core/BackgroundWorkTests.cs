/*
 * Checks where and when background work runs, and how a job hands over its result or its
 * exception. HeadlessHost runs the work inside Start on the calling thread, while DrawingHost puts
 * it on a thread, held back until the current frame is drawn. Asker requests a job from Update,
 * its work sets the static WorkRan flag, and Render watches that flag. The tests of the job alone
 * build it through BackgroundJob without a host.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Core;

public sealed class BackgroundWorkTests
{
    [Fact]
    public void On_the_headless_host_work_runs_in_place_so_a_test_sees_the_same_frames_on_every_machine()
    {
        using var host = new HeadlessHost();

        var job = BackgroundWork.Start("here", () => Environment.CurrentManagedThreadId);

        // Done as soon as Start returns, with no frame stepped.
        Assert.True(job.IsDone);
        Assert.Equal(Environment.CurrentManagedThreadId, job.Result);
    }

    [Fact]
    public void A_window_host_starts_the_thread_a_frame_asks_for_only_once_that_frame_is_drawn()
    {
        using var host = new DrawingHost();
        var asker = new GameObject("asker").AddComponent<Asker>();

        // This one step runs Asker's Update, which requests the job, and then Render, which looks
        // for signs that it ran.
        host.Step(1f / 60f);

        Assert.NotNull(asker.Job);
        Assert.False(host.WorkRanWhileDrawing, "the work ran before its frame was drawn");
        Assert.NotEqual(Environment.CurrentManagedThreadId, asker.Job!.Join());
    }

    [Fact]
    public void Outside_a_frame_the_thread_starts_at_once()
    {
        using var host = new DrawingHost();
        var ran = new ManualResetEventSlim();

        var job = BackgroundWork.Start("at once", () =>
        {
            ran.Set();
            return true;
        });

        // The time limit turns work that never starts into a failed test instead of one that
        // hangs.
        Assert.True(ran.Wait(TimeSpan.FromSeconds(10)), "the work did not start before any frame ran");
        job.Join();
    }

    public static TheoryData<string> Places => new() { "in place", "on a thread" };

    [Theory]
    [MemberData(nameof(Places))]
    public void What_the_work_throws_is_thrown_to_the_one_who_takes_the_result(string place)
    {
        Func<int> failing = () => throw new FormatException("the file was not a level");

        // The failure has to be kept in the job: an exception escaping from InPlace or OnThread
        // here would fail the test.
        var job = place == "in place" ? BackgroundJob<int>.InPlace(place, failing) : BackgroundJob<int>.OnThread(place, failing);

        // Assert.Throws wants the exact type, so an exception wrapped in another would not pass.
        var thrown = Assert.Throws<FormatException>(() => job.Join());
        Assert.Equal("the file was not a level", thrown.Message);
        // Taking the failure once does not use it up; a later read of Result throws it again.
        Assert.Throws<FormatException>(() => job.Result);
    }

    [Fact]
    public void The_result_of_unfinished_work_is_refused_and_not_waited_for()
    {
        // The work blocks on the gate, so the job is certain to be unfinished at the first checks.
        // The gate opens only after Result is read, so a Result that waited would hang here.
        using var gate = new ManualResetEventSlim();
        var job = BackgroundJob<string>.OnThread("held", () =>
        {
            gate.Wait();
            return "done";
        });

        Assert.False(job.IsDone);
        Assert.Throws<InvalidOperationException>(() => job.Result);
        gate.Set();
        Assert.Equal("done", job.Join());
        Assert.True(job.IsDone);
    }

    /// <summary>A host like the window's: background work on threads; while it draws it watches whether the work has run yet.</summary>
    private sealed class DrawingHost : EngineHost
    {
        /// <summary>
        /// A new folder name for each host keeps hosts from sharing data; Dispose deletes the
        /// folder.
        /// </summary>
        public DrawingHost()
            : base(Path.Combine(Path.GetTempPath(), "quorvane-drawing-" + Guid.NewGuid().ToString("N")), new HeadlessPlatformServices(),
                new ManualWallClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)), new ScriptedInputSource())
        {
        }

        /// <summary>
        /// Static so that Asker's work can set it without holding the host. Dispose clears it, or
        /// the next host would see the work as already run.
        /// </summary>
        public static bool WorkRan { get; set; }

        public bool WorkRanWhileDrawing { get; private set; }

        // Long enough for a thread started during the frame to have run its few instructions.
        protected override void Render() => WorkRanWhileDrawing = SpinWait.SpinUntil(() => WorkRan, TimeSpan.FromMilliseconds(200));

        public override void Dispose()
        {
            base.Dispose();
            Directory.Delete(DataFolderPath, recursive: true);
            WorkRan = false;
        }
    }

    private sealed class Asker : Component
    {
        public BackgroundJob<int>? Job { get; private set; }

        /// <summary>
        /// The null check makes only the first Update request a job. The flag is set before the id
        /// is returned, so it is already true once Join comes back.
        /// </summary>
        protected internal override void Update() => Job ??= BackgroundWork.Start("asked in a frame", () =>
        {
            DrawingHost.WorkRan = true;
            return Environment.CurrentManagedThreadId;
        });
    }
}
