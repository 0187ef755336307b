namespace Quorvane;

/// <summary>A page that counts as an open pop-up window while it is shown; taps on the board wait for it.</summary>
public interface IPopupWindow
{
    bool IsOpened { get; }
}
