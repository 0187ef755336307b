using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Page templates a scene's controller creates on first use instead of building them with the
/// scene: pages most plays never open. A page marked auto-destroy is destroyed when it closes
/// and built again on its next show.
/// </summary>
[Serializable]
public sealed class CachedPages
{
    public PageData[] pages = [];
    public UIController? controller;

    public CachedPages(params PageData[] pages) => this.pages = pages;

    public IReadOnlyList<PageData> Pages => pages;

    public void Init(UIController controller) => this.controller = controller;

    public bool HasPage(Type pageType) => GetPageData(pageType) != null;

    /// <summary>The first entry whose template makes <paramref name="pageType"/>, or null.</summary>
    public PageData? GetPageData(Type pageType)
    {
        foreach (var data in pages)
            if (data.PagePrefab != null && data.PagePrefab.PageType == pageType) return data;
        return null;
    }

    /// <summary>
    /// Builds the page under the controller, prepares and initialises it and registers it with the
    /// controller. Null, with a warning, when no entry makes that type or its template has no factory.
    /// </summary>
    public UIPage? InstantiateCachedPage(Type pageType)
    {
        var data = GetPageData(pageType);
        if (data == null || controller == null)
        {
            Log.Warning($"[UIController]: Cached page {pageType} was not found. Make sure the UIController is initialized and the page prefab is properly linked!");
            return null;
        }
        var page = data.PagePrefab!.Build(controller.Transform);
        if (page == null)
        {
            Log.Warning($"[UIController]: Cached page {pageType} has been registered, but the linked prefab reference is missing!");
            return null;
        }
        page.CacheComponents();
        // A page drawn in its own order sorts by it at once, among the scene's other canvases.
        if (page.Canvas != null && page.Canvas.SortingOrder != 0) page.Canvas.OverrideSorting = true;
        page.PreparePage();
        page.Init();
        page.MarkAsCached();
        controller.AddPage(page);
        return page;
    }

    /// <summary>One cached page: its template and whether it is destroyed when it closes.</summary>
    [Serializable]
    public sealed class PageData
    {
        public UIPageTemplate? pagePrefab;
        public bool autoDestroy;

        public PageData(UIPageTemplate pagePrefab, bool autoDestroy = false)
        {
            this.pagePrefab = pagePrefab;
            this.autoDestroy = autoDestroy;
        }

        public UIPageTemplate? PagePrefab => pagePrefab;

        public bool AutoDestroy => autoDestroy;
    }
}
