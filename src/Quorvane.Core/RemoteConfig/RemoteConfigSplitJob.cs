using Quorvane.Engine;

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

    private readonly BackgroundJob<RemoteConfigSplit> job;

    private RemoteConfigSplitJob(BackgroundJob<RemoteConfigSplit> job) => this.job = job;

    public bool IsDone => job.IsDone;

    /// <exception cref="InvalidOperationException">The text is still being split.</exception>
    public RemoteConfigSplit Result => job.Result;

    // Always a thread of its own for a long text, whatever the host: the split is short and bounded, and the frame must not carry a hostile text.
    public static RemoteConfigSplitJob Start(string text) => new(text.Length <= INLINE_LENGTH
        ? BackgroundJob<RemoteConfigSplit>.InPlace("Remote config split", () => RemoteConfigController.Split(text))
        : BackgroundJob<RemoteConfigSplit>.OnThread("Remote config split", () => RemoteConfigController.Split(text)));
}
