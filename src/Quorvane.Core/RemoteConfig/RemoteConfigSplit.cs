namespace Quorvane;

/// <summary>What splitting one configuration text found, and why it stopped early when it did.</summary>
public sealed class RemoteConfigSplit
{
    internal RemoteConfigSplit(Dictionary<string, string> entries, string? gaveUpReason)
    {
        EntryMap = entries;
        GaveUpReason = gaveUpReason;
    }

    /// <summary>Key to object text of every entry found, the later of two equal keys winning.</summary>
    public IReadOnlyDictionary<string, string> Entries => EntryMap;

    /// <summary>Why the split stopped before the end of the text; null when it read all of it.</summary>
    public string? GaveUpReason { get; }

    public bool GaveUp => GaveUpReason != null;

    internal Dictionary<string, string> EntryMap { get; }
}
