namespace Quorvane;

/// <summary>The reward screen after a won level.</summary>
public sealed class UIComplete : UIPage
{
    public override void Init()
    {
    }

    public override void PlayShowAnimation() => UIController.OnPageOpened(this);

    public override void PlayHideAnimation() => UIController.OnPageClosed(this);
}
