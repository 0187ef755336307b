namespace Quorvane;

/// <summary>The chains of the current level, in spawn order, and the choice of where the next key goes.</summary>
public static class ChainManager
{
    // More chains than this are counted on the heap; a board never comes near it.
    private const int MAX_STACK_CHAINS = 64;

    private static List<IChainElement> registeredElements = new();

    public static IReadOnlyList<IChainElement> RegisteredElements => registeredElements;

    /// <summary>How many fresh registries have been started since the last reset: one per level built.</summary>
    public static int InitCount { get; private set; }

    /// <summary>Starts an empty registry; run at every level load before the board is built.</summary>
    public static void Init()
    {
        registeredElements = new List<IChainElement>();
        InitCount++;
    }

    public static void RegisterElement(IChainElement element) => registeredElements.Add(element);

    public static void UnregisterElement(IChainElement element) => registeredElements.Remove(element);

    /// <summary>The chain closest to opening (<see cref="PickIndex"/>); none when no chain needs a key.</summary>
    public static IChainElement? GetChainElement()
    {
        var count = registeredElements.Count;
        if (count == 0) return null;
        var keysLeft = count <= MAX_STACK_CHAINS ? stackalloc int[count] : new int[count];
        for (var i = 0; i < count; i++) keysLeft[i] = registeredElements[i].KeysLeft;
        var index = PickIndex(keysLeft);
        return index < 0 ? null : registeredElements[index];
    }

    /// <summary>
    /// Where the next key goes, given the keys each chain still needs in registration order: the
    /// smallest number above zero, the earliest on a tie; -1 when no chain needs a key.
    /// </summary>
    public static int PickIndex(ReadOnlySpan<int> keysLeft)
    {
        var best = -1;
        for (var i = 0; i < keysLeft.Length; i++)
            if (keysLeft[i] > 0 && (best < 0 || keysLeft[i] < keysLeft[best])) best = i;
        return best;
    }

    public static void UnloadStatic()
    {
        registeredElements = new List<IChainElement>();
        InitCount = 0;
    }
}
