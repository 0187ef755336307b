using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Base of every screen: a full-screen canvas with its own show and hide transitions, shown and
/// hidden through <see cref="UIController"/>. The contract: <see cref="Init"/> runs once when the
/// controller prepares its pages (or creates a cached one); <see cref="PlayShowAnimation"/> runs
/// with the page's input on and must end with <see cref="UIController.OnPageOpened"/>;
/// <see cref="PlayHideAnimation"/> runs with its input off and must end with
/// <see cref="UIController.OnPageClosed"/>.
/// </summary>
public abstract class UIPage : Component
{
    /// <summary>The page's elements; the builder fills it with <see cref="RefreshRegisteredElements"/>.</summary>
    public List<IUIPageElement> registeredElements = new();

    protected bool isPageDisplayed;
    protected Canvas? canvas;
    protected GraphicRaycaster? graphicRaycaster;
    protected string defaultName = "";
    protected IUIPageElement[] pageElements = [];

    private bool isCached;

    /// <summary>The callback of the last hide that started while the page was shown; run once it has closed.</summary>
    internal SimpleCallback? closedCallback;

    /// <summary>True from the start of the show transition until the hide transition has finished.</summary>
    public bool IsPageDisplayed => isPageDisplayed;

    /// <summary>The page's drawing surface (known once the controller has cached the page's components).</summary>
    public Canvas? Canvas => canvas;

    /// <summary>The page's input receiver: off while the page hides, so taps pass to what lies beneath.</summary>
    public GraphicRaycaster? GraphicRaycaster => graphicRaycaster;

    /// <summary>The object's name when the controller first cached the page.</summary>
    public string DefaultName => defaultName;

    /// <summary>True for a page the controller created from its cached templates.</summary>
    public bool IsCached => isCached;

    /// <summary>One-time set-up, after the page has been prepared.</summary>
    public abstract void Init();

    public abstract void PlayShowAnimation();

    public abstract void PlayHideAnimation();

    /// <summary>Drops the page out of view at once, without a transition or events.</summary>
    public virtual void Unload()
    {
        isPageDisplayed = false;
        if (canvas != null) canvas.Enabled = false;
    }

    /// <summary>What the authoring step does: lists every page element on the page's objects, in scene order.</summary>
    public void RefreshRegisteredElements()
    {
        registeredElements.Clear();
        registeredElements.AddRange(GameObject.GetComponentsInChildren<IUIPageElement>(includeInactive: true));
    }

    public void CacheComponents()
    {
        defaultName = GameObject.Name;
        canvas = GetComponent<Canvas>();
        graphicRaycaster = GetComponent<GraphicRaycaster>();
    }

    /// <summary>Hidden with its canvas off; the elements learn their page.</summary>
    public void PreparePage()
    {
        isPageDisplayed = false;
        if (canvas != null) canvas.Enabled = false;
        pageElements = registeredElements.ToArray();
        foreach (var element in pageElements) element.Init(this);
    }

    public void EnableCanvas() => SetDisplayed(true);

    public void DisableCanvas() => SetDisplayed(false);

    public void MarkAsCached() => isCached = true;

    private void SetDisplayed(bool state)
    {
        isPageDisplayed = state;
        if (canvas != null) canvas.Enabled = state;
        for (var i = 0; i < pageElements.Length; i++) pageElements[i].OnPageStateChanged(state);
    }
}
