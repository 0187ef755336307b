using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Quorvane;

/// <summary>
/// Reads an authored reward by its kind: {"kind":"CurrencyReward","currencies":[...]}. The kinds
/// are those of the reward map, the framework's and the game's, so a kind the game adds is read by
/// its class name with no change here. The members must match the kind's fields exactly: a
/// misspelt amount would otherwise give a paid product for nothing.
/// </summary>
public sealed class RewardKindConverter : JsonConverter<Reward>
{
    public const string KIND_MEMBER = "kind";

    /// <summary>Exact member names, none unknown, enumerations by name; rewards by their kind.</summary>
    internal static readonly JsonSerializerOptions kindOptions = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false), new RewardKindConverter() },
    };

    public override Reward? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (JsonNode.Parse(ref reader) is not JsonObject reward)
            throw new JsonException($"A reward is an object naming its \"{KIND_MEMBER}\".");
        if (!reward.Remove(KIND_MEMBER, out var kindNode) || kindNode is not JsonValue kindValue || !kindValue.TryGetValue<string>(out var kind))
            throw new JsonException($"A reward names its kind in \"{KIND_MEMBER}\": one of {KindNames()}.");
        var type = KindOf(kind) ?? throw new JsonException($"\"{kind}\" is no kind of reward; the kinds are {KindNames()}.");
        return (Reward?)reward.Deserialize(type, kindOptions);
    }

    public override void Write(Utf8JsonWriter writer, Reward value, JsonSerializerOptions options)
    {
        var fields = JsonSerializer.SerializeToNode(value, value.GetType(), kindOptions)!.AsObject();
        var reward = new JsonObject { [KIND_MEMBER] = value.GetType().Name };
        foreach (var (name, field) in fields.ToList())
        {
            fields.Remove(name);
            reward[name] = field;
        }
        reward.WriteTo(writer);
    }

    private static Type? KindOf(string name) => RewardsMap.ViewMap.Keys.FirstOrDefault(type => type.Name == name);

    private static string KindNames() => string.Join(", ", RewardsMap.ViewMap.Keys.Select(type => type.Name).Order(StringComparer.Ordinal));
}
