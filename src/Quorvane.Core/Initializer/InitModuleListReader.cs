/*
 * Turns the authored JSON module list into module instances, keeping the file's order. Read loads
 * and parses the text, then hands the array to ReadEntries, which passes each non-null entry to
 * ReadEntry. There the name is looked up in InitModuleRegistry, so a module type has to be
 * registered before the list is read. Failures come at two levels: an unreadable file or wrong
 * root gives up the whole list, while a bad entry costs only itself.
 */
using System.Text.Json;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Reads the authored module list: { "modules": [ "Save Controller", { "name": "Tween", "tweensUpdateCount": 400 }, null ] }.
/// A string names a module with its default settings, an object also sets its fields, null is an
/// empty slot. An unknown or unreadable entry is logged and left out; a broken file gives null.
/// </summary>
internal static class InitModuleListReader
{
    private const string PREFIX = "[Initializer]: ";
    private const string NAME_MEMBER = "name";

    /// <summary>
    /// Modules keep their settings in public fields, which the serializer skips unless
    /// IncludeFields is set.
    /// </summary>
    private static readonly JsonSerializerOptions fieldOptions = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };
    private static readonly JsonDocumentOptions documentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// An empty "modules" array gives an empty array, not null, so callers can tell "no modules"
    /// from "no usable file".
    /// </summary>
    public static InitModule?[]? Read(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{PREFIX}{path}: cannot be read ({exception.Message}); starting the default modules.");
            return null;
        }
        try
        {
            // The elements read from the document are valid only until it is disposed, so the
            // modules must be fully built before this method returns.
            using var document = JsonDocument.Parse(text, documentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("modules", out var list)
                || list.ValueKind != JsonValueKind.Array)
            {
                Log.Error($"{PREFIX}{path}: the root must be an object with a \"modules\" array; starting the default modules.");
                return null;
            }
            return ReadEntries(path, list);
        }
        catch (JsonException exception)
        {
            // The exception counts lines and positions from zero; adding 1 gives the numbers an
            // editor shows.
            Log.Error($"{PREFIX}{path}: line {exception.LineNumber + 1}, position {exception.BytePositionInLine + 1}: {FirstLine(exception.Message)}; starting the default modules.");
            return null;
        }
    }

    private static InitModule?[] ReadEntries(string path, JsonElement list)
    {
        var result = new List<InitModule?>();
        var index = 0;
        foreach (var entry in list.EnumerateArray())
        {
            // The index advances for null and skipped entries too, so a logged place matches the
            // position in the file.
            var place = $"{path}: modules[{index++}]";
            if (entry.ValueKind == JsonValueKind.Null)
            {
                result.Add(null);
                continue;
            }
            if (ReadEntry(place, entry) is { } module) result.Add(module);
        }
        return result.ToArray();
    }

    private static InitModule? ReadEntry(string place, JsonElement entry)
    {
        // This lookup is case-sensitive, unlike the field names: "Name" does not count as "name".
        var name = entry.ValueKind switch
        {
            JsonValueKind.String => entry.GetString(),
            JsonValueKind.Object when entry.TryGetProperty(NAME_MEMBER, out var member) && member.ValueKind == JsonValueKind.String => member.GetString(),
            _ => null,
        };
        if (string.IsNullOrEmpty(name))
        {
            Log.Error($"{PREFIX}{place}: expected a module name or an object with a \"name\"; skipped.");
            return null;
        }
        if (InitModuleRegistry.Find(name) is not { } type)
        {
            Log.Error($"{PREFIX}{place}: unknown module \"{name}\"; skipped.");
            return null;
        }
        if (entry.ValueKind == JsonValueKind.String) return InitModuleRegistry.Create(name);
        try
        {
            // Fields the entry leaves out keep the defaults from the module's own initializers.
            return (InitModule?)entry.Deserialize(type, fieldOptions);
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Error($"{PREFIX}{place}: the settings of \"{name}\" do not fit ({FirstLine(exception.Message)}); skipped.");
            return null;
        }
    }

    /// <summary>
    /// Cuts at the first full stop: "Bad value. Path: $" gives "Bad value". Without one, or with it
    /// in front, the message stays whole.
    /// </summary>
    private static string FirstLine(string message)
    {
        var end = message.IndexOf('.');
        return end > 0 ? message[..end] : message;
    }
}
