using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Stops the game clock while the window has lost focus, and on return gives it back as the page
/// controller would have it (still stopped while a pausing pop-up is open).
/// </summary>
public sealed class FocusPause : Component
{
    protected override void OnEnable()
    {
        Application.FocusChanged += OnFocusChanged;
        if (!Application.IsFocused) OnFocusChanged(false);
    }

    protected override void OnDisable() => Application.FocusChanged -= OnFocusChanged;

    private static void OnFocusChanged(bool focused) => Time.TimeScale = focused && !UIController.IsPausePopupOpened ? 1f : 0f;
}
