using System.Text.Json;
using System.Text.RegularExpressions;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Holds the configuration text split by top-level key and fills records from it on request.</summary>
public static class RemoteConfigController
{
    private const string LOG_PREFIX = "[Remote Config] ";

    // A quoted name, a colon and a brace-balanced object. Braces inside strings count too.
    private const string ENTRY_PATTERN = "\"(?<key>[^\"]+)\"\\s*:\\s*(\\{(?<value>(?>[^{}]+|\\{(?<open>)|\\}(?<-open>))*(?(open)(?!)))\\})";

    // Hostile text can make balancing groups slow; start-up must never hang on it.
    private static readonly TimeSpan matchTimeout = TimeSpan.FromSeconds(1);
    private static readonly Regex entryRegex = new(ENTRY_PATTERN, RegexOptions.Singleline | RegexOptions.CultureInvariant, matchTimeout);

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
        configData = ParseJsonLikeString(config);
        Log.Info(LOG_PREFIX + "Remote config initialized successfully.");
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
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            for (var match = entryRegex.Match(input); match.Success; match = match.NextMatch())
                result[match.Groups["key"].Value] = "{" + match.Groups["value"].Value + "}";
        }
        catch (RegexMatchTimeoutException)
        {
            Log.Error(LOG_PREFIX + "Remote config took too long to split; entries after the slow part are ignored.");
        }
        return result;
    }

    public static void UnloadStatic() => configData = null;
}
