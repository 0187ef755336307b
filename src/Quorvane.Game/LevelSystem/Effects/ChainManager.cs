namespace Quorvane;

/// <summary>
/// Registry of the chains and keys of the level being played. No chain kind exists yet, so the
/// registry has nothing to hold; the chain effect fills it in and <see cref="Init"/> empties it per level.
/// </summary>
public static class ChainManager
{
    public static int InitCount { get; private set; }

    public static void Init() => InitCount++;

    public static void UnloadStatic() => InitCount = 0;
}
