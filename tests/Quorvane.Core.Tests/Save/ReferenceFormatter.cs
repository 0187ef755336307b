/*
 * Writes and reads save graphs with the platform's BinaryFormatter, giving the tests bytes that do
 * not come from the game's own encoder. Serialize copies the plain Oracle objects onto types
 * emitted at run time, whose names and library are what the formatter puts in the stream.
 * Deserialize binds the stream back to such types and copies the result into Oracle objects. Both
 * directions keep shared containers shared, and both take their types from the cache filled by
 * Types.
 */
using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Quorvane.Tests.Save;

// Plain views of a root for the tests to build and inspect.
public sealed class OracleGlobalSave
{
    public OracleContainer[]? saveObjects;
    public List<OracleContainer>? saveObjectsList;
    public float gameTime;
    public DateTime lastExitTime;
    public float lastFlushTime;
    public float time;
}

public sealed class OracleContainer
{
    public int hash;
    public string? json;
    public bool restored;
}

/// <summary>
/// The platform's reference binary formatter run on classes laid out as the save root is
/// described, emitted into a library of the chosen name so type and library names come out
/// exactly as a game built with those classes writes them.
/// </summary>
internal static class ReferenceFormatter
{
    /// <summary>
    /// Keyed by time field as well as library, because that name changes the root's layout.
    /// Serialize asks for the types twice, and without the cache each request would emit a distinct
    /// pair.
    /// </summary>
    private static readonly Dictionary<(string, string), (Type Root, Type Container)> libraries = new();

    /// <summary>Writes the root; <paramref name="timeField"/> names the member holding the clock reading.</summary>
    public static byte[] Serialize(OracleGlobalSave root, string library, string timeField = "time")
    {
        using var stream = new MemoryStream();
        Create(library, timeField).Serialize(stream, ToEmitted(root, Types(library, timeField), timeField));
        return stream.ToArray();
    }

    public static OracleGlobalSave Deserialize(byte[] bytes, string library)
    {
        using var stream = new MemoryStream(bytes);
        // Binds to the layout whose clock field is called "time", so the bytes must have been
        // written with that name.
        return FromEmitted(Create(library, "time").Deserialize(stream));
    }

    public static OracleGlobalSave Graph(DateTime exitTime, params (int Hash, string Json)[] records)
    {
        // The same container instances go into the array and the list, which gives the graph
        // shared references. With no records both collections are empty, not null.
        var containers = records.Select(r => new OracleContainer { hash = r.Hash, json = r.Json, restored = true }).ToArray();
        return new OracleGlobalSave
        {
            saveObjects = containers,
            saveObjectsList = new List<OracleContainer>(containers),
            gameTime = 12.5f,
            lastExitTime = exitTime,
            lastFlushTime = 3f,
            time = 3f,
        };
    }

#pragma warning disable SYSLIB0011
    /// <summary>
    /// The binder matters for reading only: it does not override BindToName, so written names come
    /// from the emitted types themselves.
    /// </summary>
    private static BinaryFormatter Create(string library, string timeField) => new() { Binder = new EmittedTypes(Types(library, timeField)) };
#pragma warning restore SYSLIB0011

    private static (Type Root, Type Container) Types(string library, string timeField)
    {
        if (libraries.TryGetValue((library, timeField), out var types)) return types;
        var name = new AssemblyName(library);
        // The string is parsed as a full assembly name, so version, culture and key token can be
        // part of it; the module takes just the simple name.
        var module = AssemblyBuilder.DefineDynamicAssembly(name, AssemblyBuilderAccess.Run).DefineDynamicModule(name.Name!);
        var container = Define(module, "Quorvane.SavedDataContainer", ("hash", typeof(int)), ("json", typeof(string)), ("restored", typeof(bool)));
        // The container type has to be finished first, since the root's array and list fields are
        // built from it.
        var root = Define(module, "Quorvane.GlobalSave",
            ("saveObjects", container.MakeArrayType()), ("saveObjectsList", typeof(List<>).MakeGenericType(container)),
            ("gameTime", typeof(float)), ("lastExitTime", typeof(DateTime)), ("lastFlushTime", typeof(float)), (timeField, typeof(float)));
        return libraries[(library, timeField)] = (root, container);
    }

    private static Type Define(ModuleBuilder module, string typeName, params (string Name, Type Type)[] fields)
    {
        // Without the Serializable flag the formatter refuses the type. The fields and the
        // constructor are public because Set, Get and Activator look up public members only.
        var builder = module.DefineType(typeName, TypeAttributes.Public | TypeAttributes.Sealed | TypeAttributes.Serializable);
        foreach (var (fieldName, fieldType) in fields) builder.DefineField(fieldName, fieldType, FieldAttributes.Public);
        builder.DefineDefaultConstructor(MethodAttributes.Public);
        return builder.CreateType();
    }

    private static object ToEmitted(OracleGlobalSave root, (Type Root, Type Container) types, string timeField)
    {
        // Maps by identity, so a container held by both the array and the list becomes one emitted
        // object. Two copies would put twice the containers in the stream and lose the sharing.
        var map = new Dictionary<OracleContainer, object>(ReferenceEqualityComparer.Instance);
        object Container(OracleContainer c)
        {
            if (map.TryGetValue(c, out var done)) return done;
            var made = Activator.CreateInstance(types.Container)!;
            Set(made, "hash", c.hash);
            Set(made, "json", c.json);
            Set(made, "restored", c.restored);
            return map[c] = made;
        }
        var result = Activator.CreateInstance(types.Root)!;
        // Both collections must be non-null here, as Graph leaves them.
        var array = Array.CreateInstance(types.Container, root.saveObjects!.Length);
        for (var i = 0; i < array.Length; i++) array.SetValue(Container(root.saveObjects[i]), i);
        // Built from a collection, as the save rebuilds its working list: capacity = count, no changes counted.
        var items = Array.CreateInstance(types.Container, root.saveObjectsList!.Count);
        for (var i = 0; i < items.Length; i++) items.SetValue(Container(root.saveObjectsList[i]), i);
        // The variable items has the static type Array, so it is passed as one constructor
        // argument; typed as object[], its elements would be spread out as separate arguments.
        var list = Activator.CreateInstance(typeof(List<>).MakeGenericType(types.Container), items)!;
        Set(result, "saveObjects", array);
        Set(result, "saveObjectsList", list);
        Set(result, "gameTime", root.gameTime);
        Set(result, "lastExitTime", root.lastExitTime);
        Set(result, "lastFlushTime", root.lastFlushTime);
        Set(result, timeField, root.time);
        return result;
    }

    private static OracleGlobalSave FromEmitted(object root)
    {
        // The same identity mapping in reverse: a container reached through the array and again
        // through the list comes back as one OracleContainer. Entries must not be null, as a null
        // key makes the lookup throw.
        var map = new Dictionary<object, OracleContainer>(ReferenceEqualityComparer.Instance);
        OracleContainer Container(object c) => map.TryGetValue(c, out var done) ? done : map[c] = new OracleContainer
        {
            hash = (int)Get(c, "hash")!,
            json = (string?)Get(c, "json"),
            restored = (bool)Get(c, "restored")!,
        };
        return new OracleGlobalSave
        {
            saveObjects = ((Array)Get(root, "saveObjects")!).Cast<object>().Select(Container).ToArray(),
            saveObjectsList = ((IList)Get(root, "saveObjectsList")!).Cast<object>().Select(Container).ToList(),
            gameTime = (float)Get(root, "gameTime")!,
            lastExitTime = (DateTime)Get(root, "lastExitTime")!,
            lastFlushTime = (float)Get(root, "lastFlushTime")!,
            time = (float)Get(root, "time")!,
        };
    }

    /// <summary>
    /// The boxed value must have the field's own type or one it widens from, and a name that
    /// matches no public field ends in a NullReferenceException.
    /// </summary>
    private static void Set(object target, string field, object? value) => target.GetType().GetField(field)!.SetValue(target, value);

    private static object? Get(object target, string field) => target.GetType().GetField(field)!.GetValue(target);

    /// <summary>The emitted library cannot be loaded by name, so the binder hands its types out directly.</summary>
    private sealed class EmittedTypes((Type Root, Type Container) types) : SerializationBinder
    {
        /// <summary>
        /// The library name is ignored. The list is matched by prefix because its full name goes on
        /// with the library of its element type. Null leaves the lookup to the formatter, which is
        /// enough for platform types.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) => typeName switch
        {
            "Quorvane.GlobalSave" => types.Root,
            "Quorvane.SavedDataContainer" => types.Container,
            "Quorvane.SavedDataContainer[]" => types.Container.MakeArrayType(),
            _ when typeName.StartsWith("System.Collections.Generic.List`1[[Quorvane.SavedDataContainer", StringComparison.Ordinal)
                => typeof(List<>).MakeGenericType(types.Container),
            _ => null,
        };
    }
}
