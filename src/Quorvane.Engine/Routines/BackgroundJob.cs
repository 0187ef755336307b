using System.Runtime.ExceptionServices;

namespace Quorvane.Engine;

/// <summary>
/// Work done away from the frame: the frame thread polls <see cref="IsDone"/> once a frame and then
/// takes <see cref="Result"/>; it never waits for it. What the work throws is caught where it runs
/// and thrown again from <see cref="Result"/>, on the thread that takes it. Only a host that has not
/// started its frames yet may <see cref="Join"/> one.
/// </summary>
public sealed class BackgroundJob<T>
{
    private readonly string name;
    private readonly Func<T> work;
    private T? result;
    private ExceptionDispatchInfo? failure;
    private volatile bool isDone;
    private Thread? thread;

    private BackgroundJob(string name, Func<T> work)
    {
        this.name = name;
        this.work = work;
    }

    public bool IsDone => isDone;

    /// <exception cref="InvalidOperationException">The work is still running.</exception>
    public T Result
    {
        get
        {
            if (!isDone) throw new InvalidOperationException($"{name} is still running.");
            failure?.Throw();
            return result!;
        }
    }

    /// <summary>
    /// Waits for the work and returns its result: for a host getting ready before its first frame,
    /// with the work started before something slow of its own. A frame polls <see cref="IsDone"/> instead.
    /// </summary>
    /// <exception cref="InvalidOperationException">The work's thread has not been started.</exception>
    public T Join()
    {
        if (!isDone && thread == null) throw new InvalidOperationException($"{name} has not been started.");
        thread?.Join();
        return Result;
    }

    /// <summary>Runs <paramref name="work"/> on a thread of its own named <paramref name="name"/>: a busy pool must not hold it back.</summary>
    public static BackgroundJob<T> OnThread(string name, Func<T> work)
    {
        var job = new BackgroundJob<T>(name, work);
        job.StartThread();
        return job;
    }

    /// <summary>Runs <paramref name="work"/> at once on the calling thread; the job is done when this returns.</summary>
    public static BackgroundJob<T> InPlace(string name, Func<T> work)
    {
        var job = new BackgroundJob<T>(name, work);
        job.Run();
        return job;
    }

    /// <summary>A job whose thread <see cref="StartThread"/> starts later.</summary>
    internal static BackgroundJob<T> Unstarted(string name, Func<T> work) => new(name, work);

    internal void StartThread()
    {
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    private void Run()
    {
        try { result = work(); }
        catch (Exception exception) { failure = ExceptionDispatchInfo.Capture(exception); }
        // Written last: a reader that sees the job done sees its result.
        isDone = true;
    }
}
