using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.RegularExpressions;
using Quorvane.Engine;

namespace Quorvane.Tests.ClassWide;

/// <summary>
/// Finds, by reflection, the class-wide state of the framework and the game: static fields that
/// are not readonly (auto-properties and events included), and readonly ones holding a collection
/// or another object that can change. Constants, readonly values and the lookups below do not count.
/// </summary>
internal static class MutableStatics
{
    private const BindingFlags STATIC_FIELDS = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags INSTANCE_FIELDS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Kinds of object that are shared read-only, whatever their fields allow.</summary>
    private static readonly Dictionary<Type, string> unchangingKinds = new()
    {
        [typeof(Regex)] = "a compiled pattern; its caches are not game state",
        [typeof(JsonSerializerOptions)] = "frozen on first use",
        [typeof(HttpClient)] = "a connection pool; it keeps no answer",
        [typeof(System.Formats.Nrbf.PayloadOptions)] = "the save decoder's fixed options",
        [typeof(Lazy<>)] = "a clip built once from code, the same for every host",
        [typeof(Material)] = "an authored look, read-only at run time",
        [typeof(AudioClip)] = "an authored sound, read-only at run time",
        [typeof(AnimationClip)] = "an authored animation, read-only at run time",
        [typeof(Sprite)] = "an authored image, read-only at run time",
    };

    /// <summary>Readonly tables filled once when their class loads and never written after, by field or by class.</summary>
    private static readonly Dictionary<string, string> lookups = new()
    {
        ["DirectionHelper.Directions"] = "the six directions' offsets and bearings",
        ["TilePalette.hexColors"] = "the tile colours",
        ["MusicBed.chords"] = "the music bed's chord frequencies",
        ["Ease.easingFunctions"] = "the stateless easing curves",
        ["TileStepClips"] = "the step animations' keyframes",
        ["InitModuleRegistry.types"] = "module types registered by code when assemblies load, the same for every host",
        ["RewardsMap.viewMap"] = "reward kinds entered by code from their marks when assemblies load, the same for every host",
    };

    public static IEnumerable<Assembly> Assemblies => [typeof(Initializer).Assembly, typeof(LevelController).Assembly];

    /// <summary>Runs the assemblies' module initializers, so their resets are registered before anything is checked.</summary>
    public static void LoadRegistrations()
    {
        foreach (var assembly in Assemblies) RuntimeHelpers.RunModuleConstructor(assembly.ManifestModule.ModuleHandle);
    }

    /// <summary>Every type of <see cref="Assemblies"/> with class-wide state, and its stateful fields.</summary>
    public static IEnumerable<(Type Owner, FieldInfo[] Fields)> Owners()
    {
        foreach (var assembly in Assemblies)
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.ContainsGenericParameters) continue;
                var fields = StateOf(type);
                if (fields.Length > 0) yield return (type, fields);
            }
    }

    /// <summary>
    /// Every stateful field by name, with the shape of its value: plain values as they read, lists by
    /// their count, events by their listeners, other objects by whether they exist. Two snapshots
    /// are equal when nothing class-wide differs in a way a reset would change.
    /// </summary>
    public static Dictionary<string, string> Snapshot()
    {
        var snapshot = new Dictionary<string, string>();
        foreach (var (_, fields) in Owners())
            foreach (var field in fields) snapshot[NameOf(field)] = Shape(field.GetValue(null));
        return snapshot;
    }

    /// <summary>The static fields of <paramref name="type"/> that hold class-wide state.</summary>
    public static FieldInfo[] StateOf(Type type) => type.GetFields(STATIC_FIELDS).Where(IsState).ToArray();

    /// <summary>The owner's public static parameterless <c>UnloadStatic</c>, or null.</summary>
    public static Action? UnloadStaticOf(Type owner)
    {
        var method = owner.GetMethod("UnloadStatic", BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        return method == null ? null : (Action)Delegate.CreateDelegate(typeof(Action), method);
    }

    public static string NameOf(FieldInfo field) => $"{field.DeclaringType!.Name}.{DisplayName(field)}";

    private static string DisplayName(FieldInfo field)
    {
        var name = field.Name;
        // Auto-properties store in "<Name>k__BackingField".
        return name.StartsWith('<') ? name[1..name.IndexOf('>')] : name;
    }

    private static string Shape(object? value) => value switch
    {
        null => "null",
        string or ValueType => value.ToString() ?? "",
        Delegate listeners => $"{listeners.GetInvocationList().Length} listeners",
        ICollection collection => $"{collection.Count} items",
        _ => $"a {value.GetType().Name}",
    };

    private static bool IsState(FieldInfo field)
    {
        if (field.IsLiteral) return false;
        if (!field.IsInitOnly) return true;
        if (lookups.ContainsKey(NameOf(field)) || lookups.ContainsKey(field.DeclaringType!.Name)) return false;
        var value = field.GetValue(null);
        return value != null && IsChangeable(value.GetType());
    }

    private static bool IsChangeable(Type type)
    {
        if (type.IsValueType || type == typeof(string) || IsUnchangingKind(type)) return false;
        if (typeof(IEnumerable).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type)) return true;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(INSTANCE_FIELDS))
                if (!field.IsInitOnly || (field.FieldType != typeof(string) && typeof(IEnumerable).IsAssignableFrom(field.FieldType))) return true;
        return false;
    }

    private static bool IsUnchangingKind(Type type) =>
        unchangingKinds.ContainsKey(type) || (type.IsGenericType && unchangingKinds.ContainsKey(type.GetGenericTypeDefinition()));
}
