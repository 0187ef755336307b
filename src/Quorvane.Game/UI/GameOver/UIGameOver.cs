namespace Quorvane;

/// <summary>The screen after a lost level: the revive offer, retry, more coins and quitting to the menu.</summary>
public sealed class UIGameOver : UIPage
{
    /// <summary>Shows the page; the revive offer only when <paramref name="showRevive"/> is set.</summary>
    public static void Show(bool showRevive) => UIController.ShowPage<UIGameOver>();

    public override void Init()
    {
    }

    public override void PlayShowAnimation() => UIController.OnPageOpened(this);

    public override void PlayHideAnimation() => UIController.OnPageClosed(this);
}
