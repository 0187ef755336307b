namespace Quorvane;

/// <summary>One object of a <see cref="BoardPosition"/> packed into an int: its cell and the index of its kind in the model.</summary>
public static class ObjectCode
{
    public const int MAX_KINDS = 1 << KIND_BITS;

    private const int KIND_BITS = 8;

    public static int Make(int cell, int kind) => cell << KIND_BITS | kind;

    public static int Cell(int code) => code >> KIND_BITS;

    public static int Kind(int code) => code & (MAX_KINDS - 1);
}
