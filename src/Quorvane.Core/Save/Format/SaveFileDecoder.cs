using System.Formats.Nrbf;

namespace Quorvane;

/// <summary>
/// Reads a save file with the safe graph decoder. Members are read by name, any library name is
/// accepted and unknown members are ignored, so files of earlier builds still load. The file is
/// outside input: declared lengths are bounded by its size, the whole read has a time limit, and
/// a graph that is not a save root with a list of record slots is refused rather than read as empty.
/// </summary>
internal static class SaveFileDecoder
{
    /// <summary>
    /// The largest save the size cap allows decodes in tens of milliseconds; the limit is a backstop far above
    /// that, so only a hostile or broken file ever reaches it.
    /// </summary>
    public static readonly TimeSpan TIME_LIMIT = TimeSpan.FromSeconds(2);

    // The least an entry of the record list can take: a reference, one tag byte and a 4-byte id.
    private const int MIN_ENTRY_BYTES = 5;

    private static readonly PayloadOptions options = new() { UndoTruncatedTypeNames = true };

    public static GlobalSave Read(Stream stream) => Read(stream, TIME_LIMIT);

    /// <summary>Decodes a root from a seekable stream; throws <see cref="InvalidDataException"/> for anything that is not a readable save.</summary>
    public static GlobalSave Read(Stream stream, TimeSpan timeLimit)
    {
        var deadline = new DecodeDeadline(timeLimit);
        var available = stream.Length - stream.Position;
        try
        {
            var record = NrbfDecoder.Decode(new DeadlineStream(stream, deadline), options, leaveOpen: true);
            if (record is not ClassRecord root || root.TypeName.FullName != SaveFileEncoder.ROOT_TYPE)
                throw new InvalidDataException($"The file holds a {record.TypeName.FullName}, not a {SaveFileEncoder.ROOT_TYPE}.");
            return ReadRoot(root, available, deadline);
        }
        // Whatever the decoder or a member read trips on, the file is what is wrong.
        catch (Exception exception) when (exception is not (InvalidDataException or OutOfMemoryException))
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    private static GlobalSave ReadRoot(ClassRecord root, long available, DecodeDeadline deadline)
    {
        var save = new GlobalSave
        {
            saveObjects = ReadContainers(root, available, deadline),
            gameTime = ReadSingle(root, "gameTime"),
            lastFlushTime = ReadSingle(root, "lastFlushTime"),
            Time = ReadSingle(root, "time"),
        };
        var exitName = MemberName(root, "lastExitTime");
        if (exitName != null) save.lastExitTime = root.GetDateTime(exitName);
        return save;
    }

    // Every save ever written holds its record list, each entry a record slot: a root without one
    // is not an empty save but a damaged one, and reading it as empty would erase the player's progress.
    private static SavedDataContainer[] ReadContainers(ClassRecord root, long available, DecodeDeadline deadline)
    {
        var name = MemberName(root, "saveObjects");
        if (name == null || root.GetSerializationRecord(name) is not ArrayRecord { Rank: 1 } array)
            throw new InvalidDataException("The save's root has no list of records.");
        var declared = array.Lengths[0];
        if (declared > available / MIN_ENTRY_BYTES)
            throw new InvalidDataException($"The save declares {declared} records, more than its {available} bytes can hold.");
        var elements = (SerializationRecord?[])array.GetArray(typeof(SavedDataContainer[]), allowNulls: false);
        CheckAgainstList(root, elements.Length);
        var containers = new SavedDataContainer[elements.Length];
        for (var i = 0; i < elements.Length; i++)
        {
            deadline.Check();
            containers[i] = ReadContainer(elements[i], i);
        }
        return containers;
    }

    // Every writer fills the working list from the same slots as the array, so a list of another
    // size shows damage the array alone hides (a length bit cut to 0 still decodes). A list in
    // some other layout is not checked.
    private static void CheckAgainstList(ClassRecord root, int count)
    {
        var name = MemberName(root, "saveObjectsList");
        if (name == null || root.GetSerializationRecord(name) is not ClassRecord list || !list.HasMember("_size")) return;
        var size = list.GetInt32("_size");
        if (size != count) throw new InvalidDataException($"The save's records number {count} but its working list says {size}.");
    }

    private static SavedDataContainer ReadContainer(SerializationRecord? element, int index)
    {
        if (element is not ClassRecord container || container.TypeName.FullName != SaveFileEncoder.CONTAINER_TYPE)
            throw new InvalidDataException($"Entry {index} of the save's records is a {element?.TypeName.FullName}, not a {SaveFileEncoder.CONTAINER_TYPE}.");
        var hashName = MemberName(container, "hash");
        var jsonName = MemberName(container, "json");
        if (hashName == null || jsonName == null)
            throw new InvalidDataException($"Entry {index} of the save's records lacks its key or its text.");
        return new SavedDataContainer(container.GetInt32(hashName), container.GetString(jsonName));
    }

    private static float ReadSingle(ClassRecord record, string field)
    {
        var name = MemberName(record, field);
        return name == null ? 0f : record.GetSingle(name);
    }

    // A field may also have been written as the backing field of an auto-property.
    private static string? MemberName(ClassRecord record, string field)
    {
        if (record.HasMember(field)) return field;
        var property = char.ToUpperInvariant(field[0]) + field[1..];
        var backing = "<" + property + ">k__BackingField";
        return record.HasMember(backing) ? backing : null;
    }
}
