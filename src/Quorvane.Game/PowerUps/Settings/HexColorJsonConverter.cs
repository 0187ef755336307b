/*
 * Lets PUSettings.backgroundColor travel through JSON as text, leaving the parsing and formatting
 * to Color.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Reads and writes a colour as "#RRGGBB" or "#RRGGBBAA", as designers write them.</summary>
internal sealed class HexColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Any other token leaves the text null, so the error can name the token's kind instead.
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        if (Color.TryParseHex(text, out var color)) return color;
        // PUSettingsArrayConverter.ReadEntry catches this, so a bad colour drops only its own
        // power-up.
        throw new JsonException($"a colour is written \"#RRGGBB\" or \"#RRGGBBAA\", not {(text == null ? reader.TokenType.ToString() : $"\"{text}\"")}");
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToHex());
}
