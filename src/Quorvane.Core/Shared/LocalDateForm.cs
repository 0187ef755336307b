namespace Quorvane;

/// <summary>
/// The 64-bit form of a wall-clock date in the save (lives, timed offers): the UTC instant's ticks
/// with bit 63 set, the layout of a local date's binary form, so a change of time zone between runs
/// never shifts it. The zero date, before anything was set, is 0.
/// </summary>
public static class LocalDateForm
{
    public const long LOCAL_MARKER = long.MinValue;
    private const long TICKS_MASK = 0x3FFF_FFFF_FFFF_FFFF;

    public static long ToBinary(DateTime utc) => utc == default ? 0 : utc.Ticks | LOCAL_MARKER;

    /// <summary>The UTC instant of <paramref name="binary"/>; false for 0 and for anything but a local-marked date in range.</summary>
    public static bool TryRead(long binary, out DateTime utc)
    {
        utc = default;
        var ticks = binary & TICKS_MASK;
        if ((binary & ~TICKS_MASK) != LOCAL_MARKER || ticks > DateTime.MaxValue.Ticks) return false;
        utc = new DateTime(ticks, DateTimeKind.Utc);
        return true;
    }
}
