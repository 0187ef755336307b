using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvane;

/// <summary>
/// One analytics event as one line of JSON: when, in which session and frame, which type, and
/// the payload's public fields and properties, enumerations by name. A payload too large or
/// too tangled to write in full is replaced by a short note, so every line stays small.
/// </summary>
public static class EventLogLine
{
    public const int MAX_PAYLOAD_CHARS = 4096;

    private static readonly JsonSerializerOptions options = CreateOptions();

    public static string Format(DateTime utc, int session, int frame, AnalyticsEventType type, IAnalyticsEventData? data)
    {
        var time = utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        var typeName = JsonSerializer.Serialize(type.ToString());
        return $"{{\"time\":\"{time}\",\"session\":{session},\"frame\":{frame},\"type\":{typeName},\"data\":{Payload(data)}}}";
    }

    private static string Payload(IAnalyticsEventData? data)
    {
        if (data == null) return "null";
        string json;
        try
        {
            json = JsonSerializer.Serialize(data, data.GetType(), options);
        }
        catch (Exception exception) when (exception is NotSupportedException or InvalidOperationException or JsonException or ArgumentException)
        {
            return Note("unwritable", data);
        }
        return json.Length <= MAX_PAYLOAD_CHARS ? json : Note("truncated", data);
    }

    private static string Note(string what, IAnalyticsEventData data) =>
        $"{{\"{what}\":{JsonSerializer.Serialize(data.GetType().Name)}}}";

    private static JsonSerializerOptions CreateOptions()
    {
        var created = new JsonSerializerOptions
        {
            IncludeFields = true,
            MaxDepth = 8,
            ReferenceHandler = ReferenceHandler.IgnoreCycles,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        };
        created.Converters.Add(new JsonStringEnumConverter());
        created.MakeReadOnly(populateMissingResolver: true);
        return created;
    }
}
