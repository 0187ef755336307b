using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Holds the configuration text split by top-level key and fills records from it on request.</summary>
public static class RemoteConfigController
{
    /// <summary>Longest text split at all; the shipped one is a few hundred characters.</summary>
    public const int MAX_CONFIG_LENGTH = 64 * 1024;

    /// <summary>
    /// Time one text may spend being split, all matches together. A text that keeps each match quick
    /// but needs thousands of them still stops here; the match under way when it runs out may take
    /// as long again, so a split never costs more than twice this.
    /// </summary>
    public const int PARSE_BUDGET_MILLISECONDS = 40;

    private const string LOG_PREFIX = "[Remote Config] ";

    // A quoted name, a colon and a brace-balanced object. Braces inside strings count too.
    private const string ENTRY_PATTERN = "\"(?<key>[^\"]+)\"\\s*:\\s*(\\{(?<value>(?>[^{}]+|\\{(?<open>)|\\}(?<-open>))*(?(open)(?!)))\\})";

    private static readonly Regex entryRegex = new(
        ENTRY_PATTERN,
        RegexOptions.Singleline | RegexOptions.CultureInvariant,
        TimeSpan.FromMilliseconds(PARSE_BUDGET_MILLISECONDS));

    private static readonly JsonSerializerOptions readOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
    };

    private static Dictionary<string, string>? configData;

    public static void Init(string? config)
    {
        if (string.IsNullOrEmpty(config))
        {
            Log.Warning(LOG_PREFIX + "Remote config is empty or null.");
            return;
        }
        Install(Split(config));
    }

    /// <summary>Installs what a split found; one that gave up logs why instead of reporting success.</summary>
    public static void Install(RemoteConfigSplit split)
    {
        configData = split.EntryMap;
        if (split.GaveUp) Log.Error(GaveUpLine(split));
        else Log.Info(LOG_PREFIX + "Remote config initialized successfully.");
    }

    public static T? TryGetConfig<T>(string key) where T : RemoteConfigData, new()
    {
        if (configData == null || !configData.TryGetValue(key, out var json)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(json, readOptions);
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException or InvalidOperationException or FormatException or OverflowException)
        {
            Log.Error(LOG_PREFIX + "Failed to parse config for key '" + key + "'. Please check the format of the remote config data.");
            return null;
        }
    }

    /// <summary>Every top-level "name": {object} of the text, the later of two equal names winning.</summary>
    public static Dictionary<string, string> ParseJsonLikeString(string input)
    {
        var split = Split(input);
        if (split.GaveUp) Log.Error(GaveUpLine(split));
        return split.EntryMap;
    }

    /// <summary>
    /// The entries of <paramref name="input"/>, within <see cref="MAX_CONFIG_LENGTH"/> and
    /// <see cref="PARSE_BUDGET_MILLISECONDS"/>; logs nothing, so any thread may call it.
    /// </summary>
    public static RemoteConfigSplit Split(string input)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        if (input.Length > MAX_CONFIG_LENGTH)
            return new(entries, $"the text is {input.Length} characters, more than the {MAX_CONFIG_LENGTH} a configuration may hold");
        var started = Stopwatch.GetTimestamp();
        var readUpTo = 0;
        try
        {
            for (var match = entryRegex.Match(input); match.Success; match = match.NextMatch())
            {
                entries[match.Groups["key"].Value] = "{" + match.Groups["value"].Value + "}";
                readUpTo = match.Index + match.Length;
                if (Stopwatch.GetElapsedTime(started).TotalMilliseconds >= PARSE_BUDGET_MILLISECONDS) return OverBudget(entries, readUpTo, input.Length);
            }
        }
        catch (RegexMatchTimeoutException)
        {
            return OverBudget(entries, readUpTo, input.Length);
        }
        return new(entries, null);
    }

    public static void UnloadStatic() => configData = null;

    private static RemoteConfigSplit OverBudget(Dictionary<string, string> entries, int readUpTo, int length) =>
        new(entries, $"splitting took longer than {PARSE_BUDGET_MILLISECONDS} ms, stopped after character {readUpTo} of {length}");

    private static string GaveUpLine(RemoteConfigSplit split) =>
        $"{LOG_PREFIX}Remote config gave up: {split.GaveUpReason}; kept the {split.Entries.Count} entries found before that.";
}
