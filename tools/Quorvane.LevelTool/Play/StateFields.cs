using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Writes the rule state of an effect or object: every whole-number, flag, enumeration and cell
/// field its class declares (inherited ones included, the engine's own excluded). Reading the
/// fields keeps the state key honest for kinds added later without the solver learning about
/// each one; floats are left out because they only ever drive animations.
/// </summary>
internal static class StateFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> cache = new();

    public static void Append(StringBuilder key, object owner)
    {
        foreach (var field in cache.GetOrAdd(owner.GetType(), Collect))
        {
            var value = field.GetValue(owner);
            key.Append(value is bool flag ? (flag ? '1' : '0') : value).Append(',');
        }
    }

    private static FieldInfo[] Collect(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (IsRuleState(field.FieldType)) fields.Add(field);
        }
        // A stable order: the key must not depend on how reflection lists the fields.
        fields.Sort((a, b) => string.CompareOrdinal(a.DeclaringType!.Name + a.Name, b.DeclaringType!.Name + b.Name));
        return fields.ToArray();
    }

    private static bool IsRuleState(Type type) =>
        type == typeof(int) || type == typeof(bool) || type.IsEnum || type == typeof(Vector2Int);
}
