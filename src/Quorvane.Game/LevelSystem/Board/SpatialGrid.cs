/*
 * Reads and writes by cell share one bounds test and null marks an empty slot, so callers can
 * probe past the edge without checking first.
 */
namespace Quorvane;

/// <summary>A fixed-size array of references addressed by cell; reads outside it find nothing.</summary>
public sealed class SpatialGrid<T> where T : class
{
    private readonly T?[,] cells;

    public SpatialGrid(int width, int height)
    {
        // A negative size would make the array allocation throw; at 0 no cell is inside.
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
        cells = new T?[Width, Height];
    }

    public int Width { get; }

    public int Height { get; }

    public bool IsInside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public T? Get(int x, int y) => IsInside(x, y) ? cells[x, y] : null;

    public bool TryGet(int x, int y, out T? value)
    {
        if (!IsInside(x, y))
        {
            value = null;
            return false;
        }
        value = cells[x, y];
        // An empty slot inside also gives false, so a walk over platforms leaves through a hole as
        // through the edge.
        return value != null;
    }

    public bool Has(int x, int y) => IsInside(x, y) && cells[x, y] != null;

    public bool Set(int x, int y, T? value)
    {
        if (!IsInside(x, y)) return false;
        cells[x, y] = value;
        return true;
    }

    public bool Remove(int x, int y)
    {
        // True means the cell was inside, even if its slot was already empty.
        if (!IsInside(x, y)) return false;
        cells[x, y] = null;
        return true;
    }

    /// <summary>Empties every slot.</summary>
    public void Clear() => Array.Clear(cells);
}
