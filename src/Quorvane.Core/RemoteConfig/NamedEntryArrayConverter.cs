/*
 * Read makes a record, empties it and walks the top-level members until the one named
 * ArrayMemberName, whose items ReadArray passes to AddEntry. Write does the reverse from
 * GetEntries. Subclasses supply the member name, the entry storage and the number format; the base
 * keeps no state between calls.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvane;

/// <summary>
/// Converter contract of the records whose JSON form is one member holding an array of
/// one-member objects, each naming an entry and giving its number:
/// {"member":[{"name":number},...]}. Reading starts from an empty list; other members and
/// array items that are not objects are skipped.
/// </summary>
public abstract class NamedEntryArrayConverter<TRecord, TValue> : JsonConverter<TRecord> where TRecord : class, new()
{
    /// <summary>Name of the member that holds the array.</summary>
    protected abstract string ArrayMemberName { get; }

    /// <summary>
    /// Runs on the new record before reading, so entries its constructor may have put in do not mix
    /// with those read.
    /// </summary>
    protected abstract void ClearEntries(TRecord record);

    protected abstract void AddEntry(TRecord record, string name, TValue value);

    protected abstract IEnumerable<KeyValuePair<string, TValue>> GetEntries(TRecord record);

    /// <summary>
    /// Called with the reader on the value; it must leave the reader on that value's last token, or
    /// ReadArray loses its place.
    /// </summary>
    protected abstract TValue ReadValue(ref Utf8JsonReader reader);

    protected abstract void WriteValue(Utf8JsonWriter writer, TValue value);

    public override TRecord Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("Expected an object.");
        var record = new TRecord();
        ClearEntries(record);
        // For a root object this is 0: its member names are at depth 1 and its closing brace is at
        // 0 again.
        var depth = reader.CurrentDepth;
        while (reader.Read() && !(reader.TokenType == JsonTokenType.EndObject && reader.CurrentDepth == depth))
        {
            if (reader.TokenType != JsonTokenType.PropertyName || reader.CurrentDepth != depth + 1) continue;
            // The match is exact in case, whatever the serializer options say.
            var isArrayMember = reader.ValueTextEquals(ArrayMemberName);
            reader.Read();
            if (isArrayMember && reader.TokenType == JsonTokenType.StartArray) ReadArray(ref reader, record);
            else reader.Skip();
        }
        return record;
    }

    /// <summary>
    /// One object per entry keeps their order and allows repeated names; no entries give an empty
    /// array.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, TRecord value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteStartArray(ArrayMemberName);
        foreach (var entry in GetEntries(value))
        {
            writer.WriteStartObject();
            writer.WritePropertyName(entry.Key);
            WriteValue(writer, entry.Value);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    private void ReadArray(ref Utf8JsonReader reader, TRecord record)
    {
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                reader.Skip();
                continue;
            }
            // An empty item lands on its closing brace here and adds nothing.
            reader.Read();
            if (reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                reader.Read();
                // Only the first member counts: {"a":1,"b":2} adds a with 1, then the loop below
                // passes over b and stops at the closing brace, ready for the next item.
                AddEntry(record, name, ReadValue(ref reader));
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject) reader.Skip();
            }
        }
    }
}
