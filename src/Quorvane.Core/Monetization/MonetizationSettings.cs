using System.Text.Json;
using System.Text.Json.Serialization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The authored monetization record, read from content/settings/monetization.json: the master switch
/// of advertising and purchases, the diagnostic flags, the advertising and purchase settings and the privacy and
/// terms links of the settings page. A link that is not a plain http or https address is left out
/// (logged), so the settings page hides its button; a kept link is opened with
/// <see cref="Application.OpenUrl"/>, which checks it again.
/// </summary>
[Serializable]
public sealed class MonetizationSettings
{
    public const string FILE_NAME = "monetization.json";

    /// <summary>Far more than the record needs; a larger file is not one of ours.</summary>
    public const int MAX_FILE_BYTES = 64 * 1024;

    public const string LOG_PREFIX = "[Monetization]: ";

    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false), new RewardsSetConverter() },
    };

    /// <summary>The product catalogue; none when the file leaves it out.</summary>
    public IAPSettings? iapSettings = new();

    public AdsSettings? adsSettings = new();

    /// <summary>Master switch of advertising and purchases.</summary>
    public bool isModuleActive = true;

    /// <summary>Turns on the services' diagnostic log lines.</summary>
    public bool verboseLogging;

    public bool debugMode;

    public string privacyLink = "";

    public string termsOfUseLink = "";

    /// <summary>The shipped record; the defaults when the file is missing or unreadable.</summary>
    public static MonetizationSettings Load() => Load(Path.Combine(Application.ContentPath, "settings", FILE_NAME));

    public static MonetizationSettings Load(string path)
    {
        if (!File.Exists(path)) return new MonetizationSettings();
        MonetizationSettings? settings;
        try
        {
            if (!SizeCappedFile.TryReadAllText(path, MAX_FILE_BYTES, out var text, out var length))
            {
                Log.Error($"{LOG_PREFIX}{path} holds {length} bytes, more than the {MAX_FILE_BYTES} a settings record may; using the defaults.");
                return new MonetizationSettings();
            }
            settings = JsonSerializer.Deserialize<MonetizationSettings>(text, options);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            Log.Error($"{LOG_PREFIX}{path} is unreadable ({exception.Message}); using the defaults.");
            return new MonetizationSettings();
        }
        if (settings == null) return new MonetizationSettings();
        settings.privacyLink = CheckedLink(path, nameof(privacyLink), settings.privacyLink);
        settings.termsOfUseLink = CheckedLink(path, nameof(termsOfUseLink), settings.termsOfUseLink);
        return settings;
    }

    private static string CheckedLink(string path, string name, string? link)
    {
        if (string.IsNullOrEmpty(link)) return "";
        if (SafeUrl.TryParse(link, out _, out var reason)) return link;
        Log.Error($"{LOG_PREFIX}{path}: {name} is left out: {reason}.");
        return "";
    }
}
