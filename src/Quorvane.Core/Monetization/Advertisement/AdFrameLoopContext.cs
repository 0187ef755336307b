namespace Quorvane;

/// <summary>
/// Makes awaits inside a handler's start continue on the frame loop: whatever thread finishes the
/// network's work, the rest of the start is queued on the advertising queue the frame loop drains,
/// and runs with this context current, so its own awaits come back the same way. A context closed
/// by a reset drops what arrives late, so a start from an earlier run never reaches the next one.
/// </summary>
internal sealed class AdFrameLoopContext : SynchronizationContext
{
    private readonly AdResultQueue queue;
    private volatile bool closed;

    public AdFrameLoopContext(AdResultQueue queue) => this.queue = queue;

    public bool IsClosed => closed;

    public override void Post(SendOrPostCallback d, object? state)
    {
        if (!closed) queue.Enqueue(() => Run(() => d(state)));
    }

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("The frame loop cannot be waited on; post instead.");

    public override SynchronizationContext CreateCopy() => this;

    public void Close() => closed = true;

    /// <summary>Runs <paramref name="step"/> with this context current; dropped once the context is closed.</summary>
    public void Run(Action step)
    {
        if (closed) return;
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            step();
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
    }
}
