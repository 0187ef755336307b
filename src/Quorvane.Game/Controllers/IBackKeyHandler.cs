namespace Quorvane;

/// <summary>
/// A page or pop-up that gives Esc (the desktop's back) a meaning of its own while it is on top: the
/// announcement's "next", say. Without it a pop-up on top closes and a page stays.
/// </summary>
public interface IBackKeyHandler
{
    void OnBackKey();
}
