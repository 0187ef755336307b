using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvane;

/// <summary>
/// Reads an authored reward set, {"notes":"...","rewards":[...]}, by the exact names of its fields
/// and its rewards by their kind, whatever the options of the file around it.
/// </summary>
public sealed class RewardsSetConverter : JsonConverter<RewardsSet>
{
    public override RewardsSet? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<RewardsSet>(ref reader, RewardKindConverter.kindOptions);

    public override void Write(Utf8JsonWriter writer, RewardsSet value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, RewardKindConverter.kindOptions);
}
