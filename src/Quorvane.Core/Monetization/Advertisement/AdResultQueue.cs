using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Calls waiting to run on the frame loop: results of ads and the continuations of handlers that
/// report from their own threads. Appends are safe from any thread; the frame loop drains it once a
/// frame, running calls appended during the drain in the same drain, in order. An empty drain
/// allocates nothing.
/// </summary>
public sealed class AdResultQueue
{
    private readonly List<SimpleCallback> calls = new();
    private readonly object gate = new();

    public int Count
    {
        get { lock (gate) return calls.Count; }
    }

    public void Enqueue(SimpleCallback call)
    {
        ArgumentNullException.ThrowIfNull(call);
        lock (gate) calls.Add(call);
    }

    /// <summary>Runs every queued call, those queued meanwhile included, then empties the queue.</summary>
    public void Drain()
    {
        for (var next = 0; ; next++)
        {
            SimpleCallback call;
            lock (gate)
            {
                // Emptied under the same lock as the last look, so an append from another thread is never lost.
                if (next >= calls.Count)
                {
                    calls.Clear();
                    return;
                }
                call = calls[next];
            }
            Run(call);
        }
    }

    public void Clear()
    {
        lock (gate) calls.Clear();
    }

    private static void Run(SimpleCallback call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Log.Error($"{AdsManager.LOG_PREFIX}An advertising result failed in its receiver: {exception}");
        }
    }
}
