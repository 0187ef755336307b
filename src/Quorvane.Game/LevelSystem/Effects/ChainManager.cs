namespace Quorvane;

/// <summary>The chains of the current level, in spawn order, and the choice of where the next key goes.</summary>
public static class ChainManager
{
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

    /// <summary>
    /// The chain closest to opening: the smallest number of keys still needed above zero, the
    /// earliest registered on a tie; none when no chain needs a key.
    /// </summary>
    public static IChainElement? GetChainElement()
    {
        IChainElement? best = null;
        for (var i = 0; i < registeredElements.Count; i++)
        {
            var element = registeredElements[i];
            var keysLeft = element.KeysLeft;
            if (keysLeft > 0 && (best == null || keysLeft < best.KeysLeft)) best = element;
        }
        return best;
    }

    public static void UnloadStatic()
    {
        registeredElements = new List<IChainElement>();
        InitCount = 0;
    }
}
