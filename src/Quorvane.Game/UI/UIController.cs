using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Narrow stand-in for the page controller: only the pop-up state that tap picking reads. The page
/// controller proper (pages, pop-up windows and their transitions) replaces it and answers
/// <see cref="IsPopupOpened"/> from its open pop-up windows.
/// </summary>
public class UIController : Component
{
    /// <summary>Any pop-up window is open; taps on the board are ignored while it is.</summary>
    public static bool IsPopupOpened { get; internal set; }

    public static void UnloadStatic() => IsPopupOpened = false;
}
