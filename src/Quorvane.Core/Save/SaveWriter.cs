using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Runs file writes one at a time. A write asked for while another runs replaces any write
/// still waiting, so only the newest root reaches the disk and writes never interleave.
/// Every write of the save file takes a ticket when asked for; an older ticket never
/// overwrites a newer one, whichever thread reaches the file first.
/// </summary>
internal static class SaveWriter
{
    private static readonly object gate = new();
    private static readonly object fileLock = new();
    private static GlobalSave? waiting;
    private static long waitingTicket;
    private static long lastTicket;
    private static long writtenTicket;
    private static bool workerRunning;

    public static void WriteInBackground(GlobalSave snapshot)
    {
        lock (gate)
        {
            waiting = snapshot;
            waitingTicket = ++lastTicket;
            if (workerRunning) return;
            workerRunning = true;
        }
        new Thread(DrainQueue) { IsBackground = true, Name = "Save writer" }.Start();
    }

    public static void WriteNow(GlobalSave snapshot, string fileName)
    {
        if (fileName != SaveController.SAVE_FILE_NAME)
        {
            lock (fileLock) Write(snapshot, fileName);
            return;
        }
        long ticket;
        lock (gate) ticket = ++lastTicket;
        WriteNewest(snapshot, ticket);
    }

    /// <summary>Blocks until queued writes are on disk; used when the program quits.</summary>
    public static void WaitUntilIdle()
    {
        lock (gate)
        {
            while (workerRunning) Monitor.Wait(gate);
        }
    }

    /// <summary>Waits for the write in flight, then starts the tickets over, as at the first write of a run.</summary>
    public static void UnloadStatic()
    {
        lock (gate)
        {
            while (workerRunning) Monitor.Wait(gate);
            waiting = null;
            waitingTicket = 0;
            lastTicket = 0;
        }
        lock (fileLock) writtenTicket = 0;
    }

    private static void DrainQueue()
    {
        while (true)
        {
            GlobalSave? next;
            long ticket;
            lock (gate)
            {
                next = waiting;
                ticket = waitingTicket;
                waiting = null;
                if (next == null)
                {
                    workerRunning = false;
                    Monitor.PulseAll(gate);
                    return;
                }
            }
            // Nobody above this thread could handle a fault, and an escaping one would end the program.
            try { WriteNewest(next, ticket); }
            catch (Exception exception) { Log.Error($"{SaveController.LOG_PREFIX}The save could not be written: {exception}"); }
        }
    }

    private static void WriteNewest(GlobalSave snapshot, long ticket)
    {
        lock (fileLock)
        {
            if (ticket < writtenTicket) return;
            if (Write(snapshot, SaveController.SAVE_FILE_NAME)) writtenTicket = ticket;
        }
    }

    private static bool Write(GlobalSave snapshot, string fileName)
    {
        try
        {
            BaseSaveWrapper.ActiveWrapper.Save(snapshot, fileName);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"{SaveController.LOG_PREFIX}The save could not be written: {exception.Message}");
            return false;
        }
    }
}
