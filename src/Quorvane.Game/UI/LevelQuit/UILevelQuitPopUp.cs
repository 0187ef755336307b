using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Asks the player to confirm leaving a level when leaving costs the staked life. Whatever closes
/// it (the confirm button, the close button, a tap on the dimmed background, or the page being
/// hidden from outside) answers every waiting caller once: true only for the confirm button.
/// </summary>
public sealed class UILevelQuitPopUp : UIPage, IPopupWindow
{
    public Image? backgroundImage;
    public Button? closeSmallButton;
    public Button? confirmButton;

    private SimpleBoolCallback? pageClosed;
    private bool confirmed;

    public bool IsOpened => IsPageDisplayed;

    /// <summary>
    /// Asks before leaving the level; <paramref name="onPageClosed"/> hears true when the player
    /// confirmed. With no life at stake (none locked, or infinite lives) it answers true at once.
    /// </summary>
    public static void Show(SimpleBoolCallback onPageClosed)
    {
        if (!LivesSystem.IsLocked || LivesSystem.InfiniteMode)
        {
            onPageClosed(true);
            return;
        }
        var page = UIController.GetPage<UILevelQuitPopUp>();
        if (page == null) return;
        page.pageClosed += onPageClosed;
        UIController.ShowPage(page);
    }

    public override void Init()
    {
        backgroundImage?.AddEvent(EventTriggerType.PointerClick, _ => Answer(false));
        if (closeSmallButton != null) closeSmallButton.OnClick += () => Answer(false);
        if (confirmButton != null) confirmButton.OnClick += () => Answer(true);
    }

    public override void PlayShowAnimation()
    {
        confirmed = false;
        UIController.OnPageOpened(this);
    }

    public override void PlayHideAnimation()
    {
        UIController.OnPageClosed(this);
        var callbacks = pageClosed;
        pageClosed = null;
        callbacks?.Invoke(confirmed);
    }

    private void Answer(bool confirm)
    {
        if (!IsPageDisplayed) return;
        AudioController.PlaySound(AudioController.AudioClips.buttonSound);
        confirmed = confirm;
        UIController.HidePage(this, null);
    }
}
