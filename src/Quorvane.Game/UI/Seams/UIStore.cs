using Quorvane.Engine;

namespace Quorvane.IAPStore;

/// <summary>Stand-in for the store page until the store exists: it says what it was asked. The main menu's stand-in is the same.</summary>
public static class UIStore
{
    public static void OpenAsOverlay() => Log.Info("[Store]: Asked to open the store over the current page; the store is not built yet.");
}
