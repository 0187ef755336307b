namespace Quorvane.Engine;

/// <summary>Keeps every line in memory so tests can read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = new();
    private readonly object gate = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (gate) return entries.ToArray(); }
    }

    public void Write(in LogEntry entry)
    {
        lock (gate) entries.Add(entry);
    }

    public bool Contains(string text, LogLevel? level = null)
    {
        lock (gate)
            return entries.Exists(e => e.Message.Contains(text, StringComparison.Ordinal) && (level == null || e.Level == level));
    }

    /// <summary>Makes room for <paramref name="lines"/> lines in all, so a test measuring allocation is not charged for the log's growth.</summary>
    public void Reserve(int lines)
    {
        lock (gate) entries.EnsureCapacity(lines);
    }

    public void Clear()
    {
        lock (gate) entries.Clear();
    }
}
