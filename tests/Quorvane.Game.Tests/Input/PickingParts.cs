using Quorvane.Engine;

namespace Quorvane.Tests.Input;

/// <summary>A platform that records the taps that reach it, standing in for the level controller it would call.</summary>
internal sealed class RecordingPlatform : PlatformBehavior, IClickableObject
{
    public List<string> Events { get; set; } = new();

    public static string Click(Vector2Int cell) => $"click {cell.X},{cell.Y}";

    void IClickableObject.OnObjectClicked() => Events.Add(Click(Position));
}

/// <summary>A pop-up window with nothing on it, so only its being open can refuse a tap.</summary>
internal sealed class BlankPopup : UIPage, IPopupWindow
{
    public bool IsOpened => IsPageDisplayed;

    public static CachedPages.PageData Cached() =>
        new(UIPageTemplate.Of(parent => UIPageBuilder.Create<BlankPopup>("Popup", parent, UISortingOrders.POPUP)));

    public override void Init()
    {
    }

    public override void PlayShowAnimation() => UIController.OnPageOpened(this);

    public override void PlayHideAnimation() => UIController.OnPageClosed(this);
}
