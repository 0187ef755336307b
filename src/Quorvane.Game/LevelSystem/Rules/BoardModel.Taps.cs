using Quorvane.Engine;

namespace Quorvane;

public sealed partial class BoardModel
{
    private readonly PositionCells scratch;
    private readonly List<Vector2Int> path = new(MovementWalk.MAX_PATH_STEPS);
    private readonly List<int> chainOrder = new();

    /// <summary>
    /// The cells a player can tap to some effect, in a stable order: every tile no effect holds and
    /// every rotator free of tiles, on cells with a platform (a tap reaches a cell only through it).
    /// </summary>
    public void CollectTaps(BoardPosition position, List<Vector2Int> taps)
    {
        taps.Clear();
        if (position.IsLost || position.IsWon) return;
        scratch.Load(position);
        foreach (var tile in position.Tiles)
        {
            var cell = CellOf(TileCode.Cell(tile));
            if (!TileCode.IsLocked(tile) && HasPlatform(cell)) taps.Add(cell);
        }
        foreach (var item in position.Objects)
        {
            var cell = CellOf(ObjectCode.Cell(item));
            if (kinds[ObjectCode.Kind(item)].IsRotator && HasPlatform(cell) && scratch.TileIndexAt(cell) < 0) taps.Add(cell);
        }
    }

    /// <summary>
    /// The position a tap on <paramref name="cell"/> leads to once everything has come to rest, as
    /// the game plays it; null when the tap is refused or does nothing (no moves left, a held tile,
    /// an object that does nothing when tapped). <paramref name="status"/> is the tile's walk, or null for a rotator.
    /// </summary>
    public BoardPosition? Apply(BoardPosition position, Vector2Int cell, out PathStatus? status)
    {
        status = null;
        if (position.MovesLeft <= 0 || position.IsWon || !IsInside(cell)) return null;
        scratch.Load(position);
        var tile = scratch.TileIndexAt(cell);
        if (tile >= 0) return TileCode.IsLocked(position.Tiles[tile]) ? null : TapTile(position, tile, out status);
        var item = scratch.ObjectIndexAt(cell);
        if (item >= 0 && kinds[ObjectCode.Kind(position.Objects[item])].IsRotator) return TurnRotator(position, item);
        return null;
    }

    private BoardPosition TapTile(BoardPosition position, int index, out PathStatus? heard)
    {
        var tiles = position.Tiles.ToArray();
        var objects = position.Objects.ToArray();
        var tileGone = new bool[tiles.Length];
        var objectGone = new bool[objects.Length];
        var start = CellOf(TileCode.Cell(tiles[index]));

        var status = MovementWalk.Walk(scratch, null, start, TileCode.Direction(tiles[index]), simple: false, path, out _, out var finalDirection);
        heard = status;
        // Every effect hears the walk before the tap's move is taken.
        for (var i = 0; i < tiles.Length; i++) tiles[i] = HearTap(tiles[i], status, position.MovesLeft);

        foreach (var cell in path)
        {
            var item = scratch.ObjectIndexAt(cell);
            if (item < 0 || objectGone[item]) continue;
            switch (kinds[ObjectCode.Kind(objects[item])].StepAction)
            {
                case TileStepAction.CollectKey:
                    objectGone[item] = true;
                    SendKey(tiles, tileGone);
                    break;
                case TileStepAction.DestroyTile:
                    tileGone[index] = true;
                    break;
                case TileStepAction.Explode:
                    tileGone[index] = true;
                    objectGone[item] = true;
                    Blast(cell, index, tileGone);
                    break;
            }
        }
        if (status == PathStatus.Allowed) tileGone[index] = true;
        else if (status == PathStatus.Stopped && !tileGone[index]) tiles[index] = TileCode.WithCell(tiles[index], CellIndex(path[^1]), finalDirection);
        return new BoardPosition(Keep(tiles, tileGone), Keep(objects, objectGone), position.MovesLeft - 1);
    }

    private BoardPosition TurnRotator(BoardPosition position, int index)
    {
        var tiles = position.Tiles.ToArray();
        var objects = position.Objects.ToArray();
        var objectGone = new bool[objects.Length];
        var rotator = kinds[ObjectCode.Kind(objects[index])];
        var centre = CellOf(ObjectCode.Cell(objects[index]));
        var ring = rotator.Ring;
        var doomed = position.Doomed;
        var moves = position.MovesLeft - 1;

        // Everything on the ring is picked up at once and set down one cell further round.
        Span<int> carriedTile = stackalloc int[ring.Length];
        Span<int> carriedObject = stackalloc int[ring.Length];
        for (var k = 0; k < ring.Length; k++)
        {
            var cell = centre + DirectionHelper.GetOffset(ring[k], centre.X);
            carriedTile[k] = scratch.TileIndexAt(cell);
            carriedObject[k] = scratch.ObjectIndexAt(cell);
        }
        for (var k = 0; k < ring.Length; k++)
        {
            var next = centre + DirectionHelper.GetOffset(ring[(k + 1) % ring.Length], centre.X);
            var inside = IsInside(next);
            if (carriedTile[k] >= 0)
            {
                // A tile set down off the grid stays in play where nothing can reach it.
                if (inside) tiles[carriedTile[k]] = TileCode.WithCell(tiles[carriedTile[k]], CellIndex(next), TileCode.Direction(tiles[carriedTile[k]]));
                else doomed = true;
            }
            if (carriedObject[k] < 0) continue;
            if (inside) objects[carriedObject[k]] = ObjectCode.Make(CellIndex(next), ObjectCode.Kind(objects[carriedObject[k]]));
            else objectGone[carriedObject[k]] = true;
        }
        for (var i = 0; i < tiles.Length; i++) tiles[i] = HearTurn(tiles[i], rotator.Sample, moves);
        return new BoardPosition(tiles, Keep(objects, objectGone), moves, doomed);
    }

    private static long HearTap(long tile, PathStatus status, int movesBefore)
    {
        if (TileCode.Ice(tile) > 0 && IceEffectBehavior.MeltsOn(status)) tile = TileCode.WithIce(tile, TileCode.Ice(tile) - 1);
        if (TileCode.Hidden(tile) && UnknownEffectBehavior.ChecksOn(status) && !UnknownEffectBehavior.IsHiddenAt(movesBefore, TileCode.Target(tile))) tile = TileCode.Shown(tile);
        return tile;
    }

    private static long HearTurn(long tile, InteractableObjectBehavior rotator, int movesAfter)
    {
        if (!TileEffectBehavior.CountsAsTurn(rotator)) return tile;
        if (TileCode.Ice(tile) > 0) tile = TileCode.WithIce(tile, TileCode.Ice(tile) - 1);
        if (TileCode.Hidden(tile) && !UnknownEffectBehavior.IsHiddenAt(movesAfter, TileCode.Target(tile))) tile = TileCode.Shown(tile);
        return tile;
    }

    /// <summary>A collected key goes to the chain the game's registry would pick, among the chains still on the board.</summary>
    private void SendKey(long[] tiles, bool[] tileGone)
    {
        chainOrder.Clear();
        for (var i = 0; i < tiles.Length; i++)
            if (!tileGone[i] && TileCode.Keys(tiles[i]) > 0) chainOrder.Add(i);
        if (chainOrder.Count == 0) return;
        chainOrder.Sort((a, b) => TileCode.Rank(tiles[a]).CompareTo(TileCode.Rank(tiles[b])));
        Span<int> keysLeft = stackalloc int[chainOrder.Count];
        for (var i = 0; i < keysLeft.Length; i++) keysLeft[i] = TileCode.Keys(tiles[chainOrder[i]]);
        var chosen = ChainManager.PickIndex(keysLeft);
        var tile = chainOrder[chosen];
        tiles[tile] = TileCode.WithKeys(tiles[tile], TileCode.Keys(tiles[tile]) - 1);
    }

    /// <summary>The tiles resting on the six cells around the bomb go; the tile that set it off has left its cell already.</summary>
    private void Blast(Vector2Int bomb, int trigger, bool[] tileGone)
    {
        foreach (var cell in DirectionHelper.GetNeighbors(bomb))
        {
            var tile = scratch.TileIndexAt(cell);
            if (tile >= 0 && tile != trigger) tileGone[tile] = true;
        }
    }

    private static T[] Keep<T>(T[] items, bool[] gone)
    {
        var kept = 0;
        foreach (var flag in gone)
            if (!flag) kept++;
        if (kept == items.Length) return items;
        var result = new T[kept];
        for (int i = 0, j = 0; i < items.Length; i++)
            if (!gone[i]) result[j++] = items[i];
        return result;
    }
}
