/*
 * Defines the records the configuration tests read and write, each naming through Key the entry it
 * belongs to. LivesConfig is filled field by field, with defaults that show which values came from
 * the text. StartingAmounts and Prices use converters instead: NamedEntryArrayConverter handles
 * the JSON array, and the overrides here connect it to the record's list and its value type.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvane.Tests.RemoteConfig;

public sealed class Limits
{
    public int low = 1;
    public int high = 2;
}

public sealed class LivesConfig : RemoteConfigData
{
    /// <summary>
    /// The values are public fields, which System.Text.Json fills only when its options include
    /// fields.
    /// </summary>
    public int maxCount = 5;
    public int resetTime = 1200;
    public string currency = "Coins";
    /// <summary>
    /// Differs from the defaults of Limits on purpose of comparison: a replaced object falls back
    /// to 1 and 2, a kept one would show 10 and 20.
    /// </summary>
    public Limits limits = new() { low = 10, high = 20 };
    public List<int> steps = [1, 2, 3];

    public override string Key => "lives";
}

/// <summary>Shaped like the currency record: {"defaultCount":[{"Coins":100}]}.</summary>
[JsonConverter(typeof(StartingAmountsConverter))]
public sealed class StartingAmounts : RemoteConfigData
{
    /// <summary>
    /// Starts with an entry, so a converter that did not clear the list would leave Coins=0 ahead
    /// of the values read.
    /// </summary>
    public List<(string Name, int Amount)> array = [("Coins", 0)];

    public override string Key => "currencies";

    public override bool PrettyPrint => true;

    public sealed class StartingAmountsConverter : NamedEntryArrayConverter<StartingAmounts, int>
    {
        protected override string ArrayMemberName => "defaultCount";

        protected override void ClearEntries(StartingAmounts record) => record.array.Clear();

        protected override void AddEntry(StartingAmounts record, string name, int value) => record.array.Add((name, value));

        protected override IEnumerable<KeyValuePair<string, int>> GetEntries(StartingAmounts record) =>
            record.array.Select(e => KeyValuePair.Create(e.Name, e.Amount));

        /// <summary>
        /// Throws on a number that is not a whole 32-bit value, such as 1.5.
        /// </summary>
        protected override int ReadValue(ref Utf8JsonReader reader) => reader.GetInt32();

        protected override void WriteValue(Utf8JsonWriter writer, int value) => writer.WriteNumberValue(value);
    }
}

/// <summary>Shaped like the purchase record: {"price":[{"com.product.test.id":1.99}]}.</summary>
[JsonConverter(typeof(PricesConverter))]
public sealed class Prices : RemoteConfigData
{
    public List<(string Id, float Price)> array = [("com.product.test.id", 1.99f)];

    public override string Key => "iaps";

    public sealed class PricesConverter : NamedEntryArrayConverter<Prices, float>
    {
        protected override string ArrayMemberName => "price";

        protected override void ClearEntries(Prices record) => record.array.Clear();

        protected override void AddEntry(Prices record, string name, float value) => record.array.Add((name, value));

        protected override IEnumerable<KeyValuePair<string, float>> GetEntries(Prices record) =>
            record.array.Select(e => KeyValuePair.Create(e.Id, e.Price));

        protected override float ReadValue(ref Utf8JsonReader reader) => reader.GetSingle();

        /// <summary>
        /// Writes the shortest digits that give the same float back, so 1.99f appears as 1.99.
        /// </summary>
        protected override void WriteValue(Utf8JsonWriter writer, float value) => writer.WriteNumberValue(value);
    }
}
