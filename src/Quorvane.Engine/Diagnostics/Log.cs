namespace Quorvane.Engine;

/// <summary>
/// The program's log: three levels, any number of sinks, and per-module verbose switches.
/// Thread-safe, because the save writer logs from its worker thread.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static ILogSink[] sinks = { new ConsoleLogSink() };
    private static readonly HashSet<string> verboseModules = new(StringComparer.Ordinal);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Information line written only while <paramref name="module"/>'s verbose switch is on.</summary>
    public static void Verbose(string module, string message)
    {
        if (IsVerbose(module)) Write(LogLevel.Info, message);
    }

    public static bool IsVerbose(string module)
    {
        lock (gate) return verboseModules.Contains(module);
    }

    public static void SetVerbose(string module, bool enabled)
    {
        lock (gate)
        {
            if (enabled) verboseModules.Add(module);
            else verboseModules.Remove(module);
        }
    }

    public static void Write(LogLevel level, string message)
    {
        ILogSink[] current;
        lock (gate) current = sinks;
        var entry = new LogEntry(level, message);
        foreach (var sink in current) sink.Write(entry);
    }

    public static void AddSink(ILogSink sink)
    {
        lock (gate) sinks = [.. sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (gate) sinks = Array.FindAll(sinks, s => !ReferenceEquals(s, sink));
    }

    /// <summary>Replaces every sink; used by hosts to route lines (tests swap the console for memory).</summary>
    public static void SetSinks(params ILogSink[] newSinks)
    {
        lock (gate)
        {
            sinks = newSinks;
            verboseModules.Clear();
        }
    }
}
