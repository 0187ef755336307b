using System.Text.Json;
using System.Text.Json.Serialization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Reads a module's authored settings record from content/settings. The files ship with the game
/// but are read as carefully as any file: capped in size, and a broken one is logged, not thrown.
/// Members match the record's public fields by their exact names (the read-only properties beside
/// them, named the same but for the first letter, are never written), and a member that matches
/// none is refused; enumerations are written by name; comments and trailing commas are allowed.
/// </summary>
public static class AuthoredSettings
{
    /// <summary>Largest settings file read; the shipped ones are a few hundred bytes.</summary>
    public const int MAX_FILE_BYTES = 64 * 1024;

    public const string FOLDER = "settings";

    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A misspelt member would otherwise be dropped without a word and its default played.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static string PathOf(string fileName) => Path.Combine(Application.ContentPath, FOLDER, fileName);

    /// <summary>
    /// The record in content/settings/<paramref name="fileName"/>; null when the file is missing
    /// (nothing logged) or cannot be read (one error line with <paramref name="logPrefix"/> that says why).
    /// </summary>
    public static T? Load<T>(string fileName, string logPrefix) where T : class
    {
        var path = PathOf(fileName);
        try
        {
            if (!File.Exists(path)) return null;
            if (!SizeCappedFile.TryReadAllText(path, MAX_FILE_BYTES, out var text, out var length))
            {
                Log.Error($"{logPrefix}{path} is {length} bytes, more than the {MAX_FILE_BYTES} a settings file may hold; it is not read.");
                return null;
            }
            return JsonSerializer.Deserialize<T>(text, options) ?? Refuse<T>(logPrefix, path, "it holds null");
        }
        catch (JsonException exception)
        {
            return Refuse<T>(logPrefix, path, $"line {exception.LineNumber + 1}, position {exception.BytePositionInLine + 1}: {exception.Message}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            return Refuse<T>(logPrefix, path, exception.Message);
        }
    }

    private static T? Refuse<T>(string logPrefix, string path, string why) where T : class
    {
        Log.Error($"{logPrefix}{path} cannot be read ({why}).");
        return null;
    }
}
