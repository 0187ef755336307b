namespace Quorvane.Engine;

/// <summary>
/// Starts work that can leave the frame thread where the running host says: on a thread of its own
/// in the window, in place on the headless host, so a test sees the same frames on every machine.
/// A thread asked for during a frame starts once that frame is drawn, so the work never slows the
/// frame that handed it off (the first frame of the game above all). Call from the frame thread.
/// </summary>
public static class BackgroundWork
{
    private static readonly List<Action> waitingForTheFrame = new();

    /// <summary>True while the host runs background work in place, on the caller's thread.</summary>
    public static bool RunsInPlace { get; internal set; }

    public static BackgroundJob<T> Start<T>(string name, Func<T> work)
    {
        if (RunsInPlace) return BackgroundJob<T>.InPlace(name, work);
        if (!World.InFrame) return BackgroundJob<T>.OnThread(name, work);
        var job = BackgroundJob<T>.Unstarted(name, work);
        waitingForTheFrame.Add(job.StartThread);
        return job;
    }

    /// <summary>Starts the threads asked for during the frame just drawn; the host calls it after drawing.</summary>
    internal static void StartWaiting()
    {
        if (waitingForTheFrame.Count == 0) return;
        foreach (var start in waitingForTheFrame) start();
        waitingForTheFrame.Clear();
    }

    internal static void Reset()
    {
        RunsInPlace = false;
        waitingForTheFrame.Clear();
    }
}
