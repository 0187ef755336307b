using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Runs file writes one at a time. A write asked for while another runs replaces any write
/// still waiting, so only the newest root reaches the disk and writes never interleave.
/// </summary>
internal static class SaveWriter
{
    private static readonly object gate = new();
    private static readonly object fileLock = new();
    private static GlobalSave? waiting;
    private static bool workerRunning;

    public static void WriteInBackground(GlobalSave snapshot)
    {
        lock (gate)
        {
            waiting = snapshot;
            if (workerRunning) return;
            workerRunning = true;
        }
        new Thread(DrainQueue) { IsBackground = true, Name = "Save writer" }.Start();
    }

    public static void WriteNow(GlobalSave snapshot, string fileName)
    {
        lock (fileLock) Write(snapshot, fileName);
    }

    /// <summary>Blocks until queued writes are on disk; used when the program quits.</summary>
    public static void WaitUntilIdle()
    {
        lock (gate)
        {
            while (workerRunning) Monitor.Wait(gate);
        }
    }

    private static void DrainQueue()
    {
        while (true)
        {
            GlobalSave? next;
            lock (gate)
            {
                next = waiting;
                waiting = null;
                if (next == null)
                {
                    workerRunning = false;
                    Monitor.PulseAll(gate);
                    return;
                }
            }
            // Nobody above this thread could handle a fault, and an escaping one would end the program.
            try
            {
                lock (fileLock) Write(next, SaveController.SAVE_FILE_NAME);
            }
            catch (Exception exception)
            {
                Log.Error($"{SaveController.LOG_PREFIX}The save could not be written: {exception}");
            }
        }
    }

    private static void Write(GlobalSave snapshot, string fileName)
    {
        try
        {
            BaseSaveWrapper.ActiveWrapper.Save(snapshot, fileName);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"{SaveController.LOG_PREFIX}The save could not be written: {exception.Message}");
        }
    }
}
