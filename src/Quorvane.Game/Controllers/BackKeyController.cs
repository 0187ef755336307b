using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Esc, the desktop's back: the page or pop-up opened last and still open hears it. One that says
/// what Esc means (<see cref="IBackKeyHandler"/>) does that; a pop-up otherwise closes; a page stays,
/// so Esc on the menu or the game screen with nothing over it does nothing and asks nothing.
/// </summary>
public sealed class BackKeyController : Component
{
    private readonly List<UIPage> opened = new();

    /// <summary>The page or pop-up Esc would reach now, or null.</summary>
    public UIPage? Top
    {
        get
        {
            for (var i = opened.Count - 1; i >= 0; i--)
                if (opened[i].IsPageDisplayed && !opened[i].IsDestroyed) return opened[i];
            return null;
        }
    }

    protected override void OnEnable()
    {
        UIController.PageOpened += OnPageOpened;
        UIController.PageClosed += OnPageClosed;
    }

    protected override void OnDisable()
    {
        UIController.PageOpened -= OnPageOpened;
        UIController.PageClosed -= OnPageClosed;
        opened.Clear();
    }

    protected override void Update()
    {
        if (!Input.IsKeyPressedThisFrame(Key.Escape)) return;
        var top = Top;
        if (top is IBackKeyHandler handler) handler.OnBackKey();
        else if (top is IPopupWindow) UIController.HidePage(top, null);
    }

    private void OnPageOpened(UIPage page, Type pageType)
    {
        opened.Remove(page);
        opened.Add(page);
    }

    private void OnPageClosed(UIPage page, Type pageType) => opened.Remove(page);
}
