/*
 * Converts between a grid position and a JSON array of exactly two integers. Malformed input
 * throws JsonException, which LevelFileLoader catches and reports as a load error with its place.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Reads and writes a grid position as a two-number array [x, y].</summary>
internal sealed class Vector2IntJsonConverter : JsonConverter<Vector2Int>
{
    public override Vector2Int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("expected a position [x, y]");
        var x = ReadInt(ref reader);
        var y = ReadInt(ref reader);
        // Refuses a third number, and leaves the reader on the closing bracket, where the
        // serializer expects a converter to finish.
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray) throw new JsonException("expected a position [x, y]");
        return new Vector2Int(x, y);
    }

    public override void Write(Utf8JsonWriter writer, Vector2Int value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }

    private static int ReadInt(ref Utf8JsonReader reader)
    {
        // The token type is tested first because TryGetInt32 throws on a non-number; it returns
        // false for 1.5 or a value beyond int.
        if (!reader.Read() || reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var value))
            throw new JsonException("expected a position [x, y]");
        return value;
    }
}
