namespace Quorvane;

/// <summary>
/// Splits a configuration text on a worker thread, so a long text that runs the split to its
/// budget costs the frame loop nothing. The frame thread polls <see cref="IsDone"/> and installs
/// <see cref="Result"/> with <see cref="RemoteConfigController.Install"/>.
/// </summary>
public sealed class RemoteConfigSplitJob
{
    /// <summary>
    /// Texts up to this length are split at once on the calling thread: even the slowest shape of
    /// text this short splits in a few milliseconds, and the result is there in the same frame.
    /// </summary>
    public const int INLINE_LENGTH = 512;

    private RemoteConfigSplit? result;

    private RemoteConfigSplitJob()
    {
    }

    public bool IsDone => Volatile.Read(ref result) != null;

    public RemoteConfigSplit Result => Volatile.Read(ref result) ?? throw new InvalidOperationException("The configuration text is still being split.");

    public static RemoteConfigSplitJob Start(string text)
    {
        var job = new RemoteConfigSplitJob();
        if (text.Length <= INLINE_LENGTH)
        {
            job.result = RemoteConfigController.Split(text);
            return job;
        }
        // A thread of its own: the split is short and bounded, and a busy pool must not delay start-up.
        new Thread(() => Volatile.Write(ref job.result, RemoteConfigController.Split(text)))
        {
            IsBackground = true,
            Name = "Remote config split",
        }.Start();
        return job;
    }
}
