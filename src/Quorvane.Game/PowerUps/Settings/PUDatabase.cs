using System.Text.Json.Serialization;

namespace Quorvane;

/// <summary>The authored power-ups, in the order of the power-up bar.</summary>
public sealed class PUDatabase
{
    public const string FILE_NAME = "power-ups.json";

    [JsonConverter(typeof(PUSettingsArrayConverter))]
    public PUSettings[] powerUps = [];

    public PUSettings[] PowerUps => powerUps;

    /// <summary>
    /// The shipped power-ups from content/settings, each given its drawn icon and template; null when the
    /// file is missing or unreadable (the reason is logged). Unusable entries are logged and left out.
    /// </summary>
    public static PUDatabase? Load()
    {
        var database = AuthoredSettings.Load<PUDatabase>(FILE_NAME, PUController.LOG_PREFIX);
        if (database == null) return null;
        foreach (var settings in database.powerUps) PowerUpLooks.Dress(settings);
        return database;
    }
}
