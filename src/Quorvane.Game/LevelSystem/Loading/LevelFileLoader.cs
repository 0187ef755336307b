using System.Text.Json;
using System.Text.Json.Serialization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Loads the level database file and every level file it lists from a content folder. A faulty
/// file is reported (file, place, reason) as an error line and left out; the rest still load.
/// </summary>
public static class LevelFileLoader
{
    public const string LEVELS_FOLDER = "levels";
    public const string DATABASE_FILE = "database.json";

    /// <summary>Most columns, and most rows, a board may have: the largest the camera frames with every arrow readable and every cell tappable.</summary>
    public const int MAX_BOARD_SIDE = 24;

    /// <summary>
    /// Largest level or database file read: twice what the level tool writes for a board of the
    /// largest size with every field and three effects on every cell (about 2 MB).
    /// </summary>
    public const int MAX_FILE_BYTES = 4 * 1024 * 1024;

    private const string LOG_PREFIX = "[Level Loader]: ";

    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false), new Vector2IntJsonConverter() },
    };

    /// <summary>Loads from the running program's content folder.</summary>
    public static LevelLoadResult LoadFromContent() => Load(Application.ContentPath);

    /// <summary>Loads from <paramref name="contentDirectory"/> and logs every fault.</summary>
    public static LevelLoadResult Load(string contentDirectory)
    {
        var result = Read(contentDirectory);
        LogErrors(result);
        return result;
    }

    /// <summary>Loads from <paramref name="contentDirectory"/> and logs nothing, so any thread may read; <see cref="LogErrors"/> reports the faults.</summary>
    public static LevelLoadResult Read(string contentDirectory)
    {
        var result = new LevelLoadResult();
        var folder = Path.Combine(contentDirectory, LEVELS_FOLDER);
        var database = Read<LevelDatabaseFile>(folder, DATABASE_FILE, result.Errors);
        if (database != null && database.levels == null) result.Errors.Add(new(DATABASE_FILE, "$.levels", "missing"));
        if (database?.levels != null)
        {
            result.DirectionalColors = database.directionalColors ?? Array.Empty<TileColor>();
            foreach (var file in database.levels)
            {
                var level = LoadLevel(folder, file, result.Errors);
                if (level == null) continue;
                result.Levels.Add(level);
                result.LevelFiles.Add(file);
            }
        }
        return result;
    }

    /// <summary>One error line for every fault <paramref name="result"/> found.</summary>
    public static void LogErrors(LevelLoadResult result)
    {
        foreach (var error in result.Errors) Log.Error(LOG_PREFIX + error);
    }

    /// <summary>
    /// One level file outside the database (a developer's board), read and checked as the content levels are;
    /// null when it has faults, each added to <paramref name="errors"/>.
    /// </summary>
    public static LevelData? ReadLevelFile(string path, List<LevelLoadError> errors)
    {
        var full = Path.GetFullPath(path);
        return LoadLevel(Path.GetDirectoryName(full)!, Path.GetFileName(full), errors);
    }

    /// <summary>The JSON text of a level in this format (the level tool writes levels with it).</summary>
    public static string ToJson(LevelData level) => JsonSerializer.Serialize(level, options);

    private static LevelData? LoadLevel(string folder, string file, List<LevelLoadError> errors)
    {
        var level = Read<LevelData>(folder, file, errors);
        if (level == null) return null;
        var before = errors.Count;
        LevelFileChecks.Check(file, level, errors);
        // The ring check reads cells by index, so it needs a well-formed board.
        if (errors.Count == before) RotatorRingChecks.Check(file, level, errors);
        return errors.Count == before ? level : null;
    }

    // The error line adds its own full stop, so the system's message loses its own.
    private static string ReadFailure(string path, Exception exception) =>
        exception is FileNotFoundException or DirectoryNotFoundException ? "not found"
        : Directory.Exists(path) ? "a folder, not a file"
        : exception.Message.TrimEnd('.');

    private static T? Read<T>(string folder, string file, List<LevelLoadError> errors) where T : class
    {
        var path = Path.Combine(folder, file);
        string text;
        try
        {
            if (!SizeCappedFile.TryReadAllText(path, MAX_FILE_BYTES, out text, out var length))
            {
                errors.Add(new(file, "file", $"{length} bytes, more than the {MAX_FILE_BYTES} a content file may hold"));
                return null;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            errors.Add(new(file, "file", ReadFailure(path, exception)));
            return null;
        }
        try
        {
            var value = JsonSerializer.Deserialize<T>(text, options);
            if (value == null) errors.Add(new(file, "$", "the file holds null"));
            return value;
        }
        catch (JsonException exception)
        {
            var place = $"{exception.Path ?? "$"} (line {(exception.LineNumber ?? 0) + 1})";
            errors.Add(new(file, place, Reason(exception)));
            return null;
        }
    }

    // The reader's message ends with its own copy of the place; keep only the reason.
    private static string Reason(JsonException exception)
    {
        var message = exception.Message;
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut >= 0 ? message[..cut] : message).TrimEnd('.', ' ');
    }
}
