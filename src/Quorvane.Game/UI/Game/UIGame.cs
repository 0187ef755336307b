namespace Quorvane;

/// <summary>The head-up display while a level is played.</summary>
public sealed class UIGame : UIPage
{
    public override void Init()
    {
    }

    public override void PlayShowAnimation() => UIController.OnPageOpened(this);

    public override void PlayHideAnimation() => UIController.OnPageClosed(this);
}
