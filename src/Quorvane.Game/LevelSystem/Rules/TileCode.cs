namespace Quorvane;

/// <summary>
/// One tile of a <see cref="BoardPosition"/> packed into a long: its cell, arrow, the turns of ice
/// left, whether its arrow is hidden and the threshold that shows it, the keys its chain still
/// needs and the chain's place in the registry (keys pick between equal chains by it).
/// </summary>
public static class TileCode
{
    public const int MAX_CELLS = 1 << CELL_BITS;
    public const int MAX_ICE = (1 << ICE_BITS) - 1;
    public const int MAX_TARGET = (1 << TARGET_BITS) - 1;
    public const int MAX_KEYS = (1 << KEYS_BITS) - 1;
    public const int MAX_RANK = (1 << RANK_BITS) - 1;

    private const int CELL_BITS = 10;
    private const int DIRECTION_BITS = 3;
    private const int ICE_BITS = 8;
    private const int TARGET_BITS = 11;
    private const int KEYS_BITS = 8;
    private const int RANK_BITS = 10;

    private const int DIRECTION_SHIFT = CELL_BITS;
    private const int ICE_SHIFT = DIRECTION_SHIFT + DIRECTION_BITS;
    private const int HIDDEN_SHIFT = ICE_SHIFT + ICE_BITS;
    private const int TARGET_SHIFT = HIDDEN_SHIFT + 1;
    private const int KEYS_SHIFT = TARGET_SHIFT + TARGET_BITS;
    private const int RANK_SHIFT = KEYS_SHIFT + KEYS_BITS;

    public static long Make(int cell, Direction direction, int ice, bool hidden, int target, int keys, int rank) =>
        (uint)cell
        | (long)direction << DIRECTION_SHIFT
        | (long)ice << ICE_SHIFT
        | (hidden ? 1L : 0L) << HIDDEN_SHIFT
        | (long)target << TARGET_SHIFT
        | (long)keys << KEYS_SHIFT
        | (long)rank << RANK_SHIFT;

    public static int Cell(long code) => (int)(code & (MAX_CELLS - 1));

    public static Direction Direction(long code) => (Direction)((code >> DIRECTION_SHIFT) & 7);

    public static int Ice(long code) => (int)((code >> ICE_SHIFT) & MAX_ICE);

    public static bool Hidden(long code) => ((code >> HIDDEN_SHIFT) & 1) != 0;

    public static int Target(long code) => (int)((code >> TARGET_SHIFT) & MAX_TARGET);

    public static int Keys(long code) => (int)((code >> KEYS_SHIFT) & MAX_KEYS);

    public static int Rank(long code) => (int)((code >> RANK_SHIFT) & MAX_RANK);

    /// <summary>An effect still says no to a tap: ice, a hidden arrow or a chain.</summary>
    public static bool IsLocked(long code) => Ice(code) > 0 || Hidden(code) || Keys(code) > 0;

    public static long WithCell(long code, int cell, Direction direction) =>
        (code & ~((long)(MAX_CELLS - 1) | 7L << DIRECTION_SHIFT)) | (uint)cell | (long)direction << DIRECTION_SHIFT;

    public static long WithIce(long code, int ice) => (code & ~((long)MAX_ICE << ICE_SHIFT)) | (long)ice << ICE_SHIFT;

    public static long Shown(long code) => code & ~(1L << HIDDEN_SHIFT);

    public static long WithKeys(long code, int keys) => (code & ~((long)MAX_KEYS << KEYS_SHIFT)) | (long)keys << KEYS_SHIFT;
}
