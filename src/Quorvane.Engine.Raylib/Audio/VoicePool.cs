namespace Quorvane.Engine.Raylib;

/// <summary>
/// The bookkeeping of a fixed set of voice slots, free of any device calls: which handle owns
/// which slot, and which slot gives way when every one is busy. Handles are never reused, so a
/// stale handle from a finished or stolen voice finds no slot.
/// </summary>
internal sealed class VoicePool
{
    private readonly int[] handles;
    private readonly long[] startOrder;
    private readonly bool[] looping;
    private int nextHandle = 1;
    private long nextOrder;

    public VoicePool(int capacity)
    {
        if (capacity < 1) throw new ArgumentOutOfRangeException(nameof(capacity), "A pool needs at least one voice.");
        handles = new int[capacity];
        startOrder = new long[capacity];
        looping = new bool[capacity];
    }

    public int Capacity => handles.Length;

    /// <summary>The slot a new voice should use: a free one, else the oldest non-looping one; −1 when every voice loops.</summary>
    public int ChooseSlot()
    {
        var oldest = -1;
        for (var slot = 0; slot < handles.Length; slot++)
        {
            if (handles[slot] == 0) return slot;
            if (!looping[slot] && (oldest < 0 || startOrder[slot] < startOrder[oldest])) oldest = slot;
        }
        return oldest;
    }

    /// <summary>Gives <paramref name="slot"/> to a new voice, replacing whatever held it, and returns the new handle.</summary>
    public int Assign(int slot, bool loop)
    {
        var handle = nextHandle;
        // Wrapping after two billion plays keeps handles positive; the old ones are long gone by then.
        nextHandle = nextHandle == int.MaxValue ? 1 : nextHandle + 1;
        handles[slot] = handle;
        startOrder[slot] = nextOrder++;
        looping[slot] = loop;
        return handle;
    }

    /// <summary>The slot that <paramref name="handle"/> holds, or −1 for 0 or a handle no longer live.</summary>
    public int SlotOf(int handle)
    {
        if (handle <= 0) return -1;
        for (var slot = 0; slot < handles.Length; slot++)
            if (handles[slot] == handle) return slot;
        return -1;
    }

    /// <summary>The handle that holds <paramref name="slot"/>, or 0 when it is free.</summary>
    public int HandleAt(int slot) => handles[slot];

    public void SetLoop(int slot, bool loop) => looping[slot] = loop;

    public void Release(int slot) => handles[slot] = 0;
}
