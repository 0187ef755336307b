using System.Text.Json;

namespace Quorvane;

public sealed partial class IAPRemoteConfigData
{
    /// <summary>
    /// The JSON form of the record: {"price":[{"id":1.49}]}. A price that is not a number a float
    /// holds makes the whole record unreadable, as the currency record does.
    /// </summary>
    public sealed class IAPContainerConverter : NamedEntryArrayConverter<IAPRemoteConfigData, float>
    {
        protected override string ArrayMemberName => "price";

        protected override void ClearEntries(IAPRemoteConfigData record) => record.array.Clear();

        protected override void AddEntry(IAPRemoteConfigData record, string name, float value) => record.array.Add(new IAP(name, value));

        protected override IEnumerable<KeyValuePair<string, float>> GetEntries(IAPRemoteConfigData record) =>
            record.array.Select(entry => new KeyValuePair<string, float>(entry.id, entry.price));

        protected override float ReadValue(ref Utf8JsonReader reader) => reader.GetSingle();

        protected override void WriteValue(Utf8JsonWriter writer, float value) => writer.WriteNumberValue(value);
    }
}
