using System.Text.Json;
using System.Text.Json.Serialization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Reads the power-ups of the settings file one entry at a time, each into the settings class of its
/// "type". An entry that cannot be used (an unknown or repeated type, a field of the wrong kind, an
/// unusable number) is logged and left out; the others are kept.
/// </summary>
internal sealed class PUSettingsArrayConverter : JsonConverter<PUSettings[]>
{
    public override PUSettings[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("\"powerUps\" is a list of power-ups");
        var settings = new List<PUSettings>();
        var entry = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            entry++;
            using var document = JsonDocument.ParseValue(ref reader);
            var read = ReadEntry(document.RootElement, options, out var problem);
            if (read != null && settings.Exists(s => s.type == read.type)) problem = $"repeats the type {read.type}; the first entry with it stands";
            if (problem != null) Log.Error($"{PUController.LOG_PREFIX}{PUDatabase.FILE_NAME}, power-up {entry}: {problem}.");
            else settings.Add(read!);
        }
        return settings.ToArray();
    }

    public override void Write(Utf8JsonWriter writer, PUSettings[] value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var settings in value) JsonSerializer.Serialize(writer, settings, settings.GetType(), options);
        writer.WriteEndArray();
    }

    private static PUSettings? ReadEntry(JsonElement element, JsonSerializerOptions options, out string? problem)
    {
        problem = null;
        if (element.ValueKind != JsonValueKind.Object)
        {
            problem = $"is {element.ValueKind}, not an object; it is left out";
            return null;
        }
        if (!element.TryGetProperty("type", out var typeElement) || typeElement.ValueKind != JsonValueKind.String)
        {
            problem = "has no \"type\" naming the power-up; it is left out";
            return null;
        }
        var name = typeElement.GetString();
        // By name only: a number would let a renumbered enumeration read one power-up as another.
        var settingsType = name switch
        {
            nameof(PUType.Hammer) => typeof(PUHammerSettings),
            nameof(PUType.TNT) => typeof(PUTNTSettings),
            nameof(PUType.Drill) => typeof(PUDrillSettings),
            _ => null,
        };
        if (settingsType == null)
        {
            problem = $"the type \"{name}\" is not a power-up ({string.Join(", ", Enum.GetNames<PUType>())}); it is left out";
            return null;
        }
        try
        {
            var settings = (PUSettings?)element.Deserialize(settingsType, options);
            problem = settings?.Problem() is { } unusable ? unusable + "; it is left out" : null;
            return settings;
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException or InvalidOperationException)
        {
            problem = $"cannot be read ({exception.Message}); it is left out";
            return null;
        }
    }
}
