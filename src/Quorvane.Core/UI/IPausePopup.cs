namespace Quorvane;

/// <summary>A pop-up window that stops the game clock while it is open.</summary>
public interface IPausePopup : IPopupWindow
{
}
