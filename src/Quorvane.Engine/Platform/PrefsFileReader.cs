using System.Text;
using System.Text.Json;

namespace Quorvane.Engine;

/// <summary>
/// Reads the text of prefs.json as far as it is sound. Every key read before a break is kept, and
/// a key whose value is not a text, number or true/false is skipped without losing its neighbours.
/// One forward pass over a size-bounded text with a shallow depth limit, so a hostile file costs
/// no more time than an honest one of the same size.
/// </summary>
internal static class PrefsFileReader
{
    private const int MAX_DEPTH = 8;

    private static readonly JsonReaderOptions options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Allow,
        MaxDepth = MAX_DEPTH,
    };

    /// <summary>Adds the readable keys of <paramref name="json"/> to <paramref name="into"/>; returns null when all of it was read, else what was lost.</summary>
    public static string? Read(ReadOnlySpan<byte> json, IDictionary<string, string> into)
    {
        var reader = new Utf8JsonReader(json, options);
        string? lost = null;
        try
        {
            if (!Next(ref reader, ref lost)) return "the file is empty";
            if (reader.TokenType != JsonTokenType.StartObject) return $"it holds {Describe(reader.TokenType)}, not a set of preferences";
            while (Next(ref reader, ref lost) && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                Next(ref reader, ref lost);
                if (reader.TokenType is JsonTokenType.String)
                {
                    into[key] = reader.GetString()!;
                }
                else if (reader.TokenType is JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False)
                {
                    into[key] = Encoding.UTF8.GetString(reader.ValueSpan);
                }
                else
                {
                    lost ??= $"'{key}' holds {Describe(reader.TokenType)}, not a value";
                    reader.Skip();
                }
            }
            // Anything after the closing brace other than white space breaks the reader here.
            Next(ref reader, ref lost);
            return lost;
        }
        catch (JsonException exception)
        {
            return lost ?? $"it breaks off after byte {reader.BytesConsumed} ({exception.Message})";
        }
        catch (InvalidOperationException)
        {
            return lost ?? $"it has bytes that are not UTF-8 text after byte {reader.BytesConsumed}";
        }
    }

    // A comment reads fine, but the next write would drop it, so the file counts as not read whole.
    private static bool Next(ref Utf8JsonReader reader, ref string? lost)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonTokenType.Comment) return true;
            lost ??= "it has a comment, which the next write would drop";
        }
        return false;
    }

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartArray => "a list",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.Null => "null",
        JsonTokenType.String => "a text",
        JsonTokenType.Number => "a number",
        _ => "true or false",
    };
}
