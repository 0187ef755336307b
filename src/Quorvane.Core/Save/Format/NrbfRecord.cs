namespace Quorvane;

/// <summary>Record, member and primitive codes of the binary object-graph format the save is written in.</summary>
internal static class NrbfRecord
{
    public const byte SERIALIZED_STREAM_HEADER = 0;
    public const byte CLASS_WITH_ID = 1;
    public const byte SYSTEM_CLASS_WITH_MEMBERS_AND_TYPES = 4;
    public const byte CLASS_WITH_MEMBERS_AND_TYPES = 5;
    public const byte BINARY_OBJECT_STRING = 6;
    public const byte BINARY_ARRAY = 7;
    public const byte MEMBER_REFERENCE = 9;
    public const byte OBJECT_NULL = 10;
    public const byte MESSAGE_END = 11;
    public const byte BINARY_LIBRARY = 12;
    public const byte OBJECT_NULL_MULTIPLE_256 = 13;
    public const byte OBJECT_NULL_MULTIPLE = 14;

    public const byte TYPE_PRIMITIVE = 0;
    public const byte TYPE_STRING = 1;
    public const byte TYPE_SYSTEM_CLASS = 3;
    public const byte TYPE_CLASS = 4;

    public const byte PRIMITIVE_BOOLEAN = 1;
    public const byte PRIMITIVE_DATE_TIME = 13;
    public const byte PRIMITIVE_INT32 = 8;
    public const byte PRIMITIVE_SINGLE = 11;

    public const byte ARRAY_SINGLE = 0;

    /// <summary>Kind bits of a date-time: 1 UTC, 2 local, in the top two bits of the tick count.</summary>
    public static long DateData(DateTime value) => value.Ticks | ((long)value.Kind << 62);

    public static DateTime FromDateData(long data)
    {
        var ticks = data & 0x3FFF_FFFF_FFFF_FFFF;
        var kind = (DateTimeKind)((ulong)data >> 62 & 3);
        return new DateTime(ticks, kind == DateTimeKind.Utc || kind == DateTimeKind.Local ? kind : DateTimeKind.Unspecified);
    }
}
