namespace Quorvane;

/// <summary>
/// A board at rest as the rules model sees it: its tiles (<see cref="TileCode"/>), its objects
/// (cell and kind, <see cref="ObjectCode"/>) and the moves left. Tiles and objects are kept sorted,
/// so two boards that differ only in which tile stands where compare equal; colours never matter.
/// The moves left are part of the identity only while an arrow is hidden, since only then do they
/// change what a tap does. A doomed board has lost a tile where no tap can reach it again.
/// </summary>
public sealed class BoardPosition : IEquatable<BoardPosition>
{
    private readonly long[] tiles;
    private readonly int[] objects;
    private readonly int hash;

    public BoardPosition(long[] tiles, int[] objects, int movesLeft, bool doomed = false)
    {
        Array.Sort(tiles);
        Array.Sort(objects);
        this.tiles = tiles;
        this.objects = objects;
        MovesLeft = movesLeft;
        Doomed = doomed;
        foreach (var tile in tiles) HasHiddenArrow |= TileCode.Hidden(tile);
        hash = ComputeHash();
    }

    public int MovesLeft { get; }

    public bool Doomed { get; }

    public bool HasHiddenArrow { get; }

    public ReadOnlySpan<long> Tiles => tiles;

    public ReadOnlySpan<int> Objects => objects;

    public int TileCount => tiles.Length;

    public bool IsWon => tiles.Length == 0;

    /// <summary>Tiles are left and no tap can be made any more.</summary>
    public bool IsLost => tiles.Length > 0 && (MovesLeft <= 0 || Doomed);

    public bool Equals(BoardPosition? other)
    {
        if (other is null) return false;
        if (ReferenceEquals(this, other)) return true;
        if (hash != other.hash || Doomed != other.Doomed) return false;
        if (HasHiddenArrow && MovesLeft != other.MovesLeft) return false;
        return tiles.AsSpan().SequenceEqual(other.tiles) && objects.AsSpan().SequenceEqual(other.objects);
    }

    public override bool Equals(object? obj) => obj is BoardPosition other && Equals(other);

    public override int GetHashCode() => hash;

    private int ComputeHash()
    {
        var h = new HashCode();
        foreach (var tile in tiles) h.Add(tile);
        h.Add(-1);
        foreach (var item in objects) h.Add(item);
        h.Add(Doomed);
        if (HasHiddenArrow) h.Add(MovesLeft);
        return h.ToHashCode();
    }
}
