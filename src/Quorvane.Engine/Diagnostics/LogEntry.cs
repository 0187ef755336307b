namespace Quorvane.Engine;

/// <summary>One written log line.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);
