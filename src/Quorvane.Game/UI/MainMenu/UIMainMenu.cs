namespace Quorvane;

/// <summary>The menu scene's page: coins, the level map and the play button.</summary>
public sealed class UIMainMenu : UIPage
{
    public override void Init()
    {
    }

    public override void PlayShowAnimation() => UIController.OnPageOpened(this);

    public override void PlayHideAnimation() => UIController.OnPageClosed(this);
}
