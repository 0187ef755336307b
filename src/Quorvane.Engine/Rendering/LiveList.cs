namespace Quorvane.Engine;

/// <summary>
/// The live (active and enabled) components of one kind, in the order they came alive.
/// Emptied whenever a new host resets the engine, because the old world's components never get their disable call.
/// </summary>
internal sealed class LiveList<T> where T : Component
{
    private readonly List<T> items = new(64);

    public LiveList() => ClassWideState.RegisterEngine(items.Clear);

    public int Count => items.Count;

    public T this[int index] => items[index];

    public void Add(T item)
    {
        if (!items.Contains(item)) items.Add(item);
    }

    public void Remove(T item) => items.Remove(item);
}
