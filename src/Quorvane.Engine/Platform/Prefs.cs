using System.Text;
using System.Text.Json;

namespace Quorvane.Engine;

/// <summary>
/// A small key-value store in the data folder ("prefs.json"). Changes are kept in memory and
/// written atomically by <see cref="Save"/>. The file is outside input: it is read up to a size
/// limit and as far as it is sound, and a file that could not be read whole is copied aside
/// before anything is written over it.
/// </summary>
public static class Prefs
{
    public const string FILE_NAME = "prefs.json";

    /// <summary>Suffix of the copy kept of a file that could not be read whole, for recovery by hand.</summary>
    public const string UNREADABLE_SUFFIX = ".bad";

    /// <summary>Far more than the few short keys the game keeps; a larger file is not one of ours.</summary>
    public const int MAX_FILE_BYTES = 64 * 1024;

    private const string LOG_PREFIX = "[Prefs]: ";

    private static readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    // Null while there is nowhere to write: before a host starts, or when the file could be neither read nor copied.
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

    /// <summary>Writes the store; skipped quietly while the data folder cannot be written (the host said so at start).</summary>
    public static void Save()
    {
        if (path == null || !Application.IsDataFolderWritable) return;
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(values)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{LOG_PREFIX}could not write {path}: {exception.Message}");
        }
    }

    /// <summary>Loads the store of a data folder; called by the host at start.</summary>
    internal static void Load(string dataFolder)
    {
        values.Clear();
        path = Path.Combine(dataFolder, FILE_NAME);
        if (!File.Exists(path)) return;
        byte[] content;
        try
        {
            content = ReadAtMost(path, MAX_FILE_BYTES + 1);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{LOG_PREFIX}{path} cannot be read ({exception.Message}); this run uses defaults and leaves the file as it is.");
            path = null;
            return;
        }
        var tooLarge = content.Length > MAX_FILE_BYTES;
        var lost = PrefsFileReader.Read(content.AsSpan(0, Math.Min(content.Length, MAX_FILE_BYTES)), values);
        if (tooLarge) lost = $"it is larger than {MAX_FILE_BYTES} bytes, so only the start was read";
        if (lost != null) KeepAside(lost);
    }

    private static byte[] ReadAtMost(string file, int limit)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[limit];
        var length = stream.ReadAtLeast(buffer, limit, throwOnEndOfStream: false);
        return buffer[..length];
    }

    private static void KeepAside(string lost)
    {
        var copy = path + UNREADABLE_SUFFIX;
        var start = $"{LOG_PREFIX}{path} could not be read whole ({lost}); kept the {values.Count} preferences it still held";
        try
        {
            File.Copy(path!, copy, overwrite: true);
            Log.Error($"{start}, and the file as it was is in {copy}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{start}; no copy could be made ({exception.Message}), so this run leaves the file as it is.");
            path = null;
        }
    }
}
