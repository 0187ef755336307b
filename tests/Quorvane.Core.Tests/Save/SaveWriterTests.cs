/*
 * Replaces the real storage with a scripted wrapper, so a test decides when a write finishes or
 * fails and then sees which counter values arrived, in order. Start installs the wrapper and needs
 * a live SaveHost. Gate and Entered let the test thread and the writer's thread meet at a known
 * point.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Save;

/// <summary>The background writer under faults and mixed foreground/background writes.</summary>
public sealed class SaveWriterTests
{
    /// <summary>Records each written root's counter; can hold a write open or make it throw.</summary>
    private sealed class ScriptedWrapper : BaseSaveWrapper
    {
        /// <summary>
        /// Filled by the writing thread and read by the test thread, so both take the lock.
        /// </summary>
        private readonly List<int> written = new();

        /// <summary>
        /// Starts open; a test calls Reset to hold writes.
        /// </summary>
        public ManualResetEventSlim Gate { get; } = new(true);

        /// <summary>
        /// Stays set after the first write, so it can signal just that one.
        /// </summary>
        public ManualResetEventSlim Entered { get; } = new(false);

        public Exception? Fault { get; set; }

        public int[] Written
        {
            get { lock (written) return written.ToArray(); }
        }

        public override GlobalSave Load(string fileName) => new();

        /// <summary>
        /// Entered is set before the wait, so a test can tell that a write is being held. The wait
        /// ends after ten seconds even if the gate stays shut, so a failed test cannot hang here. A
        /// fault is thrown before anything is recorded.
        /// </summary>
        public override void Save(GlobalSave globalSave, string fileName)
        {
            Entered.Set();
            Gate.Wait(TimeSpan.FromSeconds(10));
            if (Fault != null) throw Fault;
            // Reads the first record, so the counter must be the first one created.
            var json = globalSave.saveObjects![0].json!;
            lock (written) written.Add(SaveJson.FromJson<Counter>(json).count);
        }

        public override void Delete(string fileName)
        {
        }

        public override bool UseThreads() => true;
    }

    private static (ScriptedWrapper Wrapper, Counter Counter) Start()
    {
        var wrapper = new ScriptedWrapper();
        // Must come before Init, which loads through the active wrapper.
        BaseSaveWrapper.ActiveWrapper = wrapper;
        SaveController.Init(0, false, -1);
        return (wrapper, SaveController.GetSaveObject<Counter>("counter")!);
    }

    [Fact]
    public void An_unexpected_fault_in_the_worker_is_logged_and_the_writer_keeps_working()
    {
        using var save = new SaveHost();
        var (wrapper, counter) = Start();
        wrapper.Fault = new NotSupportedException("encoder gave up");

        SaveController.Save(forceSave: true);
        SaveController.WaitForPendingWrites();
        Assert.True(save.Logs.Contains("encoder gave up", LogLevel.Error));

        wrapper.Fault = null;
        counter.count = 7;
        SaveController.Save(forceSave: true);
        SaveController.WaitForPendingWrites();
        // Just the 7 is there: the faulted write left no entry.
        Assert.Equal(new[] { 7 }, wrapper.Written);
    }

    [Fact]
    public async Task A_foreground_save_is_not_overwritten_by_an_older_queued_one()
    {
        using var save = new SaveHost();
        var (wrapper, counter) = Start();
        wrapper.Gate.Reset();
        counter.count = 1;
        SaveController.Save(forceSave: true);
        // Without this wait the first save might not have begun, and the second would not be
        // queued behind a held write.
        Assert.True(wrapper.Entered.Wait(TimeSpan.FromSeconds(10)));
        counter.count = 2;
        SaveController.Save(forceSave: true); // queued behind the held write

        // Let the held write finish once this thread is blocked in the foreground write below.
        var release = Task.Run(() =>
        {
            // The pause gives the foreground save below time to start waiting while the gate is
            // still shut.
            Thread.Sleep(100);
            wrapper.Gate.Set();
        });
        counter.count = 3;
        SaveController.Save(forceSave: true, useThreads: false);
        SaveController.WaitForPendingWrites();
        await release;

        // Whether the queued 2 was written or dropped is left open; what counts is that 3 came
        // last.
        Assert.Equal(3, wrapper.Written[^1]);
    }
}
