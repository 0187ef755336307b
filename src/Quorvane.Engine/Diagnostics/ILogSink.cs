namespace Quorvane.Engine;

/// <summary>Receives every log line that passes the level and verbose filters.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
