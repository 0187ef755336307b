/*
 * Encodes a GlobalSave breadth-first into one binary message. Write makes an encoder for a single
 * graph, and WriteGraph emits the header, the library and the root, then empties the pending
 * queue. WriteReference gives an object its id when it is first mentioned and queues it, so a
 * reference may come before the object it names; strings are written in place instead. Names, type
 * codes and values must agree in order, since values carry no names of their own. SaveFileDecoder
 * reads the result.
 */
using System.Text;

namespace Quorvane;

/// <summary>
/// Writes a save root as a binary object graph: the root, then every object in the order it
/// was first referenced, each object once (later references point back at it).
/// </summary>
internal sealed class SaveFileEncoder
{
    public const string LIBRARY_NAME = "Quorvane.Core, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    /// <summary>
    /// SaveFileDecoder compares this and CONTAINER_TYPE with the names in the file, so changing
    /// either makes saves already on disk unreadable.
    /// </summary>
    public const string ROOT_TYPE = "Quorvane.GlobalSave";
    public const string CONTAINER_TYPE = "Quorvane.SavedDataContainer";
    public const string CONTAINER_ARRAY_TYPE = CONTAINER_TYPE + "[]";
    public const string LIST_TYPE = "System.Collections.Generic.List`1[[" + CONTAINER_TYPE + ", " + LIBRARY_NAME + "]]";

    private const int ROOT_ID = 1;
    private const int LIBRARY_ID = 2;

    private readonly BinaryWriter writer;
    /// <summary>
    /// Keyed by reference: equal strings that are different instances get their own ids, while a
    /// shared instance is written once.
    /// </summary>
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<object> pending = new();
    private int nextId = LIBRARY_ID + 1;
    /// <summary>
    /// Id of the first container written, whose record carries the field layout; 0 until then,
    /// which no object uses as an id.
    /// </summary>
    private int containerLayoutId;

    private SaveFileEncoder(Stream stream) => writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);

    public static void Write(GlobalSave root, Stream stream)
    {
        var encoder = new SaveFileEncoder(stream);
        encoder.WriteGraph(root);
        encoder.writer.Flush();
    }

    /// <summary>
    /// With two records holding distinct strings, the array gets id 3, the list 4, the containers 5
    /// and 6, the ListItems 7 and the strings 8 and 9.
    /// </summary>
    private void WriteGraph(GlobalSave root)
    {
        writer.Write(NrbfRecord.SERIALIZED_STREAM_HEADER);
        writer.Write(ROOT_ID);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
        writer.Write(NrbfRecord.BINARY_LIBRARY);
        writer.Write(LIBRARY_ID);
        writer.Write(LIBRARY_NAME);
        ids[root] = ROOT_ID;
        WriteRoot(root);
        while (pending.Count > 0) WriteObject(pending.Dequeue());
        writer.Write(NrbfRecord.MESSAGE_END);
    }

    private void WriteRoot(GlobalSave root)
    {
        writer.Write(NrbfRecord.CLASS_WITH_MEMBERS_AND_TYPES);
        writer.Write(ROOT_ID);
        writer.Write(ROOT_TYPE);
        WriteMemberNames("saveObjects", "saveObjectsList", "gameTime", "lastExitTime", "lastFlushTime", "time");
        // One type code per member, in the order of the names. The details that follow keep that
        // order: array type and library, list type, then the four primitive codes.
        writer.Write([NrbfRecord.TYPE_CLASS, NrbfRecord.TYPE_SYSTEM_CLASS, NrbfRecord.TYPE_PRIMITIVE, NrbfRecord.TYPE_PRIMITIVE, NrbfRecord.TYPE_PRIMITIVE, NrbfRecord.TYPE_PRIMITIVE]);
        writer.Write(CONTAINER_ARRAY_TYPE);
        writer.Write(LIBRARY_ID);
        writer.Write(LIST_TYPE);
        writer.Write([NrbfRecord.PRIMITIVE_SINGLE, NrbfRecord.PRIMITIVE_DATE_TIME, NrbfRecord.PRIMITIVE_SINGLE, NrbfRecord.PRIMITIVE_SINGLE]);
        // The root class's own library closes the layout; the six values follow in member order.
        writer.Write(LIBRARY_ID);
        WriteReference(root.saveObjects);
        WriteReference(root.saveObjectsList);
        writer.Write(root.gameTime);
        writer.Write(NrbfRecord.DateData(root.lastExitTime));
        writer.Write(root.lastFlushTime);
        writer.Write(root.Time);
    }

    /// <summary>
    /// Strings never reach the queue. A further kind of queued object needs a case here, or its id
    /// would be referenced but never defined.
    /// </summary>
    private void WriteObject(object value)
    {
        switch (value)
        {
            case SavedDataContainer container:
                WriteContainer(container);
                break;
            case List<SavedDataContainer> list:
                WriteList(list);
                break;
            case ListItems items:
                WriteContainerArray(ids[items], items.List.Count, items.List);
                break;
            case SavedDataContainer[] array:
                WriteContainerArray(ids[array], array.Length, array);
                break;
        }
    }

    private void WriteContainer(SavedDataContainer container)
    {
        var id = ids[container];
        if (containerLayoutId != 0)
        {
            writer.Write(NrbfRecord.CLASS_WITH_ID);
            writer.Write(id);
            writer.Write(containerLayoutId);
        }
        else
        {
            containerLayoutId = id;
            writer.Write(NrbfRecord.CLASS_WITH_MEMBERS_AND_TYPES);
            writer.Write(id);
            writer.Write(CONTAINER_TYPE);
            WriteMemberNames("hash", "json", "restored");
            // Three type codes, then details for the two primitives only, since a string needs
            // none: int for hash, boolean for restored.
            writer.Write([NrbfRecord.TYPE_PRIMITIVE, NrbfRecord.TYPE_STRING, NrbfRecord.TYPE_PRIMITIVE, NrbfRecord.PRIMITIVE_INT32, NrbfRecord.PRIMITIVE_BOOLEAN]);
            writer.Write(LIBRARY_ID);
        }
        writer.Write(container.hash);
        WriteString(container.json);
        writer.Write(container.Restored);
    }

    // The list is written the way the platform's own list lays itself out, so the file stays
    // readable by other tools: its backing array, its size and its change counter.
    private void WriteList(List<SavedDataContainer> list)
    {
        writer.Write(NrbfRecord.SYSTEM_CLASS_WITH_MEMBERS_AND_TYPES);
        writer.Write(ids[list]);
        writer.Write(LIST_TYPE);
        WriteMemberNames("_items", "_size", "_version");
        writer.Write([NrbfRecord.TYPE_CLASS, NrbfRecord.TYPE_PRIMITIVE, NrbfRecord.TYPE_PRIMITIVE]);
        writer.Write(CONTAINER_ARRAY_TYPE);
        writer.Write(LIBRARY_ID);
        writer.Write([NrbfRecord.PRIMITIVE_INT32, NrbfRecord.PRIMITIVE_INT32]);
        // The wrapper gives the backing array an id apart from the list's. Its length is the
        // list's Count, without spare capacity, so it matches _size.
        WriteReference(new ListItems(list));
        writer.Write(list.Count);
        writer.Write(0);
    }

    private void WriteContainerArray(int id, int length, IReadOnlyList<SavedDataContainer?> elements)
    {
        writer.Write(NrbfRecord.BINARY_ARRAY);
        writer.Write(id);
        writer.Write(NrbfRecord.ARRAY_SINGLE);
        writer.Write(1);
        writer.Write(length);
        writer.Write(NrbfRecord.TYPE_CLASS);
        writer.Write(CONTAINER_TYPE);
        writer.Write(LIBRARY_ID);
        // Nulls are counted and written as one run before the next reference, because an element's
        // index is just its place in the sequence: a, null, null, b gives a reference, a run of 2,
        // a reference.
        var nulls = 0;
        for (var i = 0; i < length; i++)
        {
            if (elements[i] == null)
            {
                nulls++;
                continue;
            }
            WriteNulls(nulls);
            nulls = 0;
            WriteReference(elements[i]);
        }
        // Nulls at the end have no reference after them to trigger the write.
        WriteNulls(nulls);
    }

    /// <summary>
    /// Picks the shortest form that fits: 1 null takes one byte, 2 to 255 take two, 256 or more
    /// take five.
    /// </summary>
    private void WriteNulls(int count)
    {
        if (count == 0) return;
        if (count == 1)
        {
            writer.Write(NrbfRecord.OBJECT_NULL);
        }
        else if (count < 256)
        {
            writer.Write(NrbfRecord.OBJECT_NULL_MULTIPLE_256);
            writer.Write((byte)count);
        }
        else
        {
            writer.Write(NrbfRecord.OBJECT_NULL_MULTIPLE);
            writer.Write(count);
        }
    }

    private void WriteReference(object? value)
    {
        if (value == null)
        {
            writer.Write(NrbfRecord.OBJECT_NULL);
            return;
        }
        if (!ids.TryGetValue(value, out var id))
        {
            id = nextId++;
            ids[value] = id;
            pending.Enqueue(value);
        }
        writer.Write(NrbfRecord.MEMBER_REFERENCE);
        writer.Write(id);
    }

    /// <summary>
    /// The text goes in at its first use, and later uses of the same instance become references.
    /// </summary>
    private void WriteString(string? value)
    {
        if (value == null)
        {
            writer.Write(NrbfRecord.OBJECT_NULL);
            return;
        }
        if (ids.TryGetValue(value, out var id))
        {
            writer.Write(NrbfRecord.MEMBER_REFERENCE);
            writer.Write(id);
            return;
        }
        id = nextId++;
        ids[value] = id;
        writer.Write(NrbfRecord.BINARY_OBJECT_STRING);
        writer.Write(id);
        writer.Write(value);
    }

    private void WriteMemberNames(params string[] names)
    {
        writer.Write(names.Length);
        for (var i = 0; i < names.Length; i++) writer.Write(names[i]);
    }

    /// <summary>Stands for a list's backing array, which is an object of its own in the graph.</summary>
    private sealed record ListItems(List<SavedDataContainer> List);
}
