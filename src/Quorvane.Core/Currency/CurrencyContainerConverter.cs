using System.Text.Json;

namespace Quorvane;

/// <summary>
/// The JSON form of <see cref="CurrencyRemoteConfigData"/>: {"defaultCount":[{"Coins":0}]}. A
/// starting amount that is not a 32-bit whole number makes the whole record unreadable.
/// </summary>
public sealed class CurrencyContainerConverter : NamedEntryArrayConverter<CurrencyRemoteConfigData, int>
{
    protected override string ArrayMemberName => "defaultCount";

    protected override void ClearEntries(CurrencyRemoteConfigData record) => record.array.Clear();

    protected override void AddEntry(CurrencyRemoteConfigData record, string name, int value) =>
        record.array.Add(new CurrencyRemoteConfigData.Currency(name, value));

    protected override IEnumerable<KeyValuePair<string, int>> GetEntries(CurrencyRemoteConfigData record) =>
        record.array.Select(entry => new KeyValuePair<string, int>(entry.name, entry.defaultCount));

    protected override int ReadValue(ref Utf8JsonReader reader) => reader.GetInt32();

    protected override void WriteValue(Utf8JsonWriter writer, int value) => writer.WriteNumberValue(value);
}
