using Quorvane.Engine;

namespace Quorvane.IAPStore;

/// <summary>Stand-in for the store page until the store exists: it says what it was asked (the menu's store and add-coins buttons, the game-over screen's add-coins button).</summary>
public static class UIStore
{
    public static void OpenAsOverlay() => Log.Info("[Store]: Asked to open the store over the current page; the store is not built yet.");
}
