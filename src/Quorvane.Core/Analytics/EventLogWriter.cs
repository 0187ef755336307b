using System.Text;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Appends lines to the event log on a thread of its own, so the frame loop only queues. The file
/// is bounded: when the next line would pass the cap it becomes the previous file (one is kept)
/// and a new one starts. A full queue drops lines and notes how many; a file that cannot be
/// written ends the log with one warning and the game goes on.
/// </summary>
internal sealed class EventLogWriter : IDisposable
{
    public const int MAX_QUEUED_LINES = 4096;

    private static readonly TimeSpan closeTimeout = TimeSpan.FromSeconds(2);

    private readonly object gate = new();
    private readonly Queue<string> queue = new();
    private readonly List<string> batch = new();
    private readonly long maxBytes;
    private Thread? thread;
    private bool closing;
    private bool failed;
    private int dropped;

    public EventLogWriter(string path, long maxBytes)
    {
        Path = path;
        PreviousPath = System.IO.Path.Combine(
            System.IO.Path.GetDirectoryName(path) ?? string.Empty,
            System.IO.Path.GetFileNameWithoutExtension(path) + ".1" + System.IO.Path.GetExtension(path));
        this.maxBytes = maxBytes;
    }

    public string Path { get; }

    /// <summary>Where the lines go once <see cref="Path"/> is full.</summary>
    public string PreviousPath { get; }

    public void Start()
    {
        lock (gate)
        {
            if (thread != null || closing) return;
            thread = new Thread(Run) { IsBackground = true, Name = "Analytics event log" };
        }
        thread.Start();
    }

    public void Enqueue(string line)
    {
        lock (gate)
        {
            if (closing || failed) return;
            if (queue.Count >= MAX_QUEUED_LINES)
            {
                dropped++;
                return;
            }
            queue.Enqueue(line);
            Monitor.Pulse(gate);
        }
    }

    /// <summary>Writes what is queued and closes the file; waits a bounded time, as the program is quitting.</summary>
    public void Dispose()
    {
        Thread? running;
        lock (gate)
        {
            if (closing) return;
            closing = true;
            running = thread;
            Monitor.Pulse(gate);
        }
        running?.Join(closeTimeout);
    }

    private void Run()
    {
        FileStream? stream = null;
        try
        {
            stream = Open();
            while (NextBatch(out var droppedLines))
            {
                if (droppedLines > 0) Write(ref stream, $"{{\"dropped\":{droppedLines}}}");
                foreach (var line in batch) Write(ref stream, line);
                stream.Flush();
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            lock (gate)
            {
                failed = true;
                queue.Clear();
            }
            Log.Warning($"{BaseAnalyticsModule.LOG_PREFIX}The event log {Path} cannot be written ({exception.Message}); the game goes on without it.");
        }
        finally
        {
            stream?.Dispose();
        }
    }

    /// <summary>Waits for lines; false once closing and nothing is left.</summary>
    private bool NextBatch(out int droppedLines)
    {
        batch.Clear();
        lock (gate)
        {
            while (queue.Count == 0 && dropped == 0 && !closing) Monitor.Wait(gate);
            while (queue.Count > 0) batch.Add(queue.Dequeue());
            droppedLines = dropped;
            dropped = 0;
            return batch.Count > 0 || droppedLines > 0 || !closing;
        }
    }

    private void Write(ref FileStream stream, string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        if (stream.Length > 0 && stream.Length + bytes.Length > maxBytes)
        {
            stream.Dispose();
            File.Move(Path, PreviousPath, overwrite: true);
            stream = Open();
        }
        stream.Write(bytes);
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        return new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }
}
