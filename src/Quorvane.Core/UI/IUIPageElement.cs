namespace Quorvane;

/// <summary>A part of a page that follows the page's visibility (a panel that listens to a service while shown).</summary>
public interface IUIPageElement
{
    /// <summary>Called once when the page is prepared.</summary>
    void Init(UIPage page);

    /// <summary>Called with true when the page becomes displayed and false when it has closed.</summary>
    void OnPageStateChanged(bool state);
}
