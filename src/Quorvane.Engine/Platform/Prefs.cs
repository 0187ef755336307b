using System.Text;
using System.Text.Json;

namespace Quorvane.Engine;

/// <summary>
/// A small key-value store in the data folder ("prefs.json"). Changes are kept in memory and
/// written atomically by <see cref="Save"/>; an unreadable file is reported and replaced.
/// </summary>
public static class Prefs
{
    public const string FILE_NAME = "prefs.json";

    private static readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private static string? path;

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) ? v : defaultValue;

    public static void SetString(string key, string value) => values[key] = value;

    public static int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && int.TryParse(v, System.Globalization.CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    public static void SetInt(string key, int value) => values[key] = value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && float.TryParse(v, System.Globalization.CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    public static void SetFloat(string key, float value) => values[key] = value.ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    public static void DeleteKey(string key) => values.Remove(key);

    public static void DeleteAll() => values.Clear();

    public static void Save()
    {
        if (path == null) return;
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(values)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Prefs]: could not write {path}: {exception.Message}");
        }
    }

    /// <summary>Loads the store of a data folder; called by the host at start.</summary>
    internal static void Load(string dataFolder)
    {
        values.Clear();
        path = Path.Combine(dataFolder, FILE_NAME);
        if (!File.Exists(path)) return;
        try
        {
            var loaded = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));
            if (loaded != null)
                foreach (var pair in loaded) values[pair.Key] = pair.Value;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Prefs]: {path} is unreadable ({exception.Message}); starting with empty preferences.");
        }
    }
}
