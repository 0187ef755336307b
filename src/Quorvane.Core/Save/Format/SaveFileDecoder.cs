using System.Formats.Nrbf;

namespace Quorvane;

/// <summary>
/// Reads a save file with the safe graph decoder. Members are read by name, any library name is
/// accepted and unknown members are ignored, so files of earlier builds still load.
/// </summary>
internal static class SaveFileDecoder
{
    private static readonly PayloadOptions options = new() { UndoTruncatedTypeNames = true };

    /// <summary>Decodes a root; throws <see cref="InvalidDataException"/> for anything that is not a readable save.</summary>
    public static GlobalSave Read(Stream stream)
    {
        SerializationRecord record;
        try
        {
            record = NrbfDecoder.Decode(stream, options, leaveOpen: true);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
        if (record is not ClassRecord root || root.TypeName.FullName != SaveFileEncoder.ROOT_TYPE)
            throw new InvalidDataException($"The file holds a {record.TypeName.FullName}, not a {SaveFileEncoder.ROOT_TYPE}.");
        try
        {
            return ReadRoot(root);
        }
        catch (Exception exception) when (exception is InvalidOperationException or InvalidCastException or KeyNotFoundException or NotSupportedException or System.Runtime.Serialization.SerializationException)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    private static GlobalSave ReadRoot(ClassRecord root)
    {
        var save = new GlobalSave
        {
            saveObjects = ReadContainers(root),
            gameTime = ReadSingle(root, "gameTime"),
            lastFlushTime = ReadSingle(root, "lastFlushTime"),
            Time = ReadSingle(root, "time"),
        };
        var exitName = MemberName(root, "lastExitTime");
        if (exitName != null) save.lastExitTime = root.GetDateTime(exitName);
        return save;
    }

    private static SavedDataContainer[]? ReadContainers(ClassRecord root)
    {
        var name = MemberName(root, "saveObjects");
        if (name == null || root.GetSerializationRecord(name) is not ArrayRecord array) return null;
        var elements = (SerializationRecord?[])array.GetArray(typeof(SavedDataContainer[]));
        var containers = new List<SavedDataContainer>(elements.Length);
        for (var i = 0; i < elements.Length; i++)
        {
            if (elements[i] is not ClassRecord element) continue;
            var hashName = MemberName(element, "hash");
            var jsonName = MemberName(element, "json");
            var hash = hashName == null ? 0 : element.GetInt32(hashName);
            var json = jsonName == null ? null : element.GetString(jsonName);
            containers.Add(new SavedDataContainer(hash, json));
        }
        return containers.ToArray();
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
