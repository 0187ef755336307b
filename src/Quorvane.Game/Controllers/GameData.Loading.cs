using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Quorvane.Engine;

namespace Quorvane;

public sealed partial class GameData
{
    public const string FILE_NAME = "game-settings.json";

    /// <summary>Largest settings file read; the shipped one is a few hundred bytes.</summary>
    public const int MAX_FILE_BYTES = 64 * 1024;

    // Fields only, by their exact names: the properties are views of them.
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsOnly } },
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>Path of the shipped settings file under the content folder.</summary>
    public static string FilePath => Path.Combine(Application.ContentPath, "settings", FILE_NAME);

    /// <summary>
    /// The authored settings; a missing, oversized or unreadable file is named in one error line and
    /// gives the defaults. Values are checked when the record is made active (<see cref="Init"/>).
    /// </summary>
    public static GameData Load()
    {
        var path = FilePath;
        try
        {
            if (!SizeCappedFile.TryReadAllText(path, MAX_FILE_BYTES, out var text, out var length))
                return Refuse(path, $"it is {length} bytes, more than the {MAX_FILE_BYTES} a settings file may hold");
            return JsonSerializer.Deserialize<GameData>(text, options) ?? Refuse(path, "it holds null");
        }
        catch (JsonException exception)
        {
            var place = exception.Path is { Length: > 0 } member ? $"{member}, line {(exception.LineNumber ?? 0) + 1}" : $"line {(exception.LineNumber ?? 0) + 1}";
            return Refuse(path, $"{place}: {FirstSentence(exception.Message)}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Refuse(path, exception is FileNotFoundException or DirectoryNotFoundException ? "it is missing" : exception.Message);
        }
        catch (Exception exception) when (exception is NotSupportedException or InvalidOperationException)
        {
            return Refuse(path, exception.Message);
        }
    }

    /// <summary>
    /// The shipped levels of content/levels with the game's effect and object kinds. Random levels draw
    /// from a generator seeded by the wall clock, so players past the authored levels get different draws.
    /// </summary>
    public static LevelDatabase LoadLevelDatabase()
    {
        var seed = unchecked((int)WallClock.UtcNow.Ticks);
        var database = LevelFileLoader.LoadFromContent().ToDatabase(new SeededUniformRandom(seed));
        database.effects = EffectTemplates.CreateEffects();
        database.interactableObjects = InteractableObjectTemplates.CreateRecords();
        return database;
    }

    private static void KeepFieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (var i = info.Properties.Count - 1; i >= 0; i--)
            if (info.Properties[i].AttributeProvider is not FieldInfo) info.Properties.RemoveAt(i);
    }

    private static GameData Refuse(string path, string why)
    {
        Log.Error($"{LOG_PREFIX}{path} cannot be used ({why}); playing with the default settings.");
        return new GameData();
    }

    // The reader's message repeats the place after its first sentence.
    private static string FirstSentence(string message)
    {
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return (end > 0 ? message[..end] : message).TrimEnd('.');
    }
}
