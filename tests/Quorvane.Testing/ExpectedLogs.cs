using Quorvane.Engine;

namespace Quorvane.Testing;

/// <summary>
/// The warnings and errors a test says it expects. Any other warning or error is a fault, and so
/// is an expected one that never came.
/// </summary>
internal sealed class ExpectedLogs
{
    private readonly List<string> expected = new();

    public void Add(string text) => expected.Add(text);

    /// <summary>What is wrong with <paramref name="entries"/>, one line each; empty when nothing is.</summary>
    public List<string> Problems(IReadOnlyList<LogEntry> entries)
    {
        var problems = new List<string>();
        var seen = new bool[expected.Count];
        foreach (var entry in entries)
        {
            if (entry.Level < LogLevel.Warning) continue;
            var match = expected.FindIndex(text => entry.Message.Contains(text, StringComparison.Ordinal));
            if (match >= 0) seen[match] = true;
            else problems.Add($"unexpected {entry.Level.ToString().ToLowerInvariant()}: {entry.Message}");
        }
        for (var i = 0; i < expected.Count; i++)
            if (!seen[i]) problems.Add($"expected a warning or error containing \"{expected[i]}\", but none was logged");
        return problems;
    }
}
