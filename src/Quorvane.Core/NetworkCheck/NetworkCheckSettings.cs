using System.Text.Json;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Shipped settings of the network check, read from content/settings/network-check.json. A
/// single-player desktop game must start offline, so both checks are off unless turned on.
/// </summary>
public sealed class NetworkCheckSettings
{
    public const string FILE_NAME = "network-check.json";

    /// <summary>HTTPS address of a large public site that answers HEAD with 200.</summary>
    public string connectivityCheckUrl = "https://www.google.com";

    /// <summary>Whether the loader refuses to start without a connection.</summary>
    public bool checkConnectionOnStart;

    /// <summary>Whether the pop-up watches for a lost connection while the game runs.</summary>
    public bool watchConnection;

    private static readonly JsonSerializerOptions options = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };

    /// <summary>Reads the settings file; a missing or unreadable file gives the defaults above.</summary>
    public static NetworkCheckSettings Load()
    {
        var path = Path.Combine(Application.ContentPath, "settings", FILE_NAME);
        if (!File.Exists(path)) return new NetworkCheckSettings();
        try
        {
            return JsonSerializer.Deserialize<NetworkCheckSettings>(File.ReadAllText(path), options) ?? new NetworkCheckSettings();
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Network Check]: {path} is unreadable ({exception.Message}); using the defaults.");
            return new NetworkCheckSettings();
        }
    }
}
