using Quorvane.Engine;

namespace Quorvane;

public sealed partial class UIController
{
    private const string NOT_INITIALIZED = "[UIController]: Controller is not initialized. Make sure the component exists in the scene and that the Init and InitPages methods have been called!";
    private const string NULL_PAGE = "[UIController]: Provided page reference cannot be null!";

    /// <summary>Calls <see cref="UIPage.Unload"/> on every displayed page of the current controller.</summary>
    public static void ResetPages()
    {
        if (uiController == null) return;
        foreach (var page in uiController.pages)
            if (page.IsPageDisplayed) page.Unload();
    }

    /// <summary>Shows the page of type <typeparamref name="T"/>, creating it from the cached templates when needed.</summary>
    public static void ShowPage<T>() where T : UIPage
    {
        if (!RequireController()) return;
        var page = uiController!.FindOrCreatePage(typeof(T));
        if (page != null) Show(page);
    }

    public static void ShowPage(UIPage? page)
    {
        if (!RequireController() || !RequirePage(page)) return;
        Show(page!);
    }

    /// <summary>
    /// Hides the page of type <typeparamref name="T"/>; <paramref name="onPageClosed"/> runs when it has
    /// closed (at once when it is not shown). A later hide of the same page replaces the callback of an earlier one.
    /// </summary>
    public static void HidePage<T>(SimpleCallback? onPageClosed = null) where T : UIPage
    {
        if (!RequireController()) return;
        if (!uiController!.pagesLink.TryGetValue(typeof(T), out var page))
        {
            LogNotRegistered(typeof(T));
            return;
        }
        Hide(page, onPageClosed);
    }

    public static void HidePage(UIPage? page, SimpleCallback? onPageClosed)
    {
        if (!RequireController() || !RequirePage(page)) return;
        Hide(page!, onPageClosed);
    }

    /// <summary>The page of type <typeparamref name="T"/>, created from the cached templates when needed; null, with an error, when there is none.</summary>
    public static T? GetPage<T>() where T : UIPage
    {
        if (!RequireController()) return null;
        return uiController!.FindOrCreatePage(typeof(T)) as T;
    }

    /// <summary>True when the scene has the page or can create it.</summary>
    public static bool HasPage<T>() where T : UIPage
    {
        if (uiController == null) return false;
        return uiController.pagesLink.ContainsKey(typeof(T)) || uiController.cachedPages?.HasPage(typeof(T)) == true;
    }

    public static bool IsDisplayed<T>() where T : UIPage
    {
        if (!RequireController()) return false;
        if (uiController!.pagesLink.TryGetValue(typeof(T), out var page)) return page.IsPageDisplayed;
        LogNotRegistered(typeof(T));
        return false;
    }

    /// <summary>Called by a page when its show transition has finished.</summary>
    public static void OnPageOpened(UIPage page)
    {
        if (!RequireController() || !RequirePage(page)) return;
        var controller = uiController!;
        PageOpened?.Invoke(page, page.GetType());
        if (page is not IPopupWindow popup || controller.popupWindows.Contains(popup)) return;
        controller.popupWindows.Add(popup);
        if (popup is IPausePopup pausePopup)
        {
            controller.pausePopups.Add(pausePopup);
            if (controller.usePausePopups) Time.TimeScale = 0f;
        }
        PopupOpened?.Invoke(popup, true);
    }

    /// <summary>Called by a page when its hide transition has finished.</summary>
    public static void OnPageClosed(UIPage page)
    {
        if (!RequireController() || !RequirePage(page)) return;
        var controller = uiController!;
        page.DisableCanvas();
        PageClosed?.Invoke(page, page.GetType());
        if (page is IPopupWindow popup && controller.popupWindows.Remove(popup))
        {
            if (popup is IPausePopup pausePopup && controller.pausePopups.Remove(pausePopup) &&
                controller.pausePopups.Count == 0 && controller.usePausePopups)
                Time.TimeScale = 1f;
            PopupClosed?.Invoke(popup, false);
        }
        var callback = page.closedCallback;
        if (callback != null)
        {
            page.closedCallback = null;
            callback();
        }
        if (page.IsCached && controller.cachedPages?.GetPageData(page.GetType())?.AutoDestroy == true) controller.DestroyCachedPage(page);
    }

    private static void Show(UIPage page)
    {
        if (page.IsPageDisplayed) return;
        if (page.GraphicRaycaster != null) page.GraphicRaycaster.Enabled = true;
        page.PlayShowAnimation();
        page.EnableCanvas();
    }

    private static void Hide(UIPage page, SimpleCallback? onPageClosed)
    {
        if (!page.IsPageDisplayed)
        {
            onPageClosed?.Invoke();
            return;
        }
        // Kept per page: another page closing first must not run (or drop) this page's callback.
        page.closedCallback = onPageClosed;
        if (page.GraphicRaycaster != null) page.GraphicRaycaster.Enabled = false;
        page.PlayHideAnimation();
    }

    private UIPage? FindOrCreatePage(Type pageType)
    {
        if (pagesLink.TryGetValue(pageType, out var page)) return page;
        if (cachedPages != null && cachedPages.HasPage(pageType)) return cachedPages.InstantiateCachedPage(pageType);
        Log.Error($"[UIController]: Page {pageType} not found in the scene and not linked as a cached page. Ensure it\u2019s instantiated or registered before showing.");
        return null;
    }

    private void DestroyCachedPage(UIPage page)
    {
        if (pagesLink.TryGetValue(page.GetType(), out var registered) && ReferenceEquals(registered, page)) pagesLink.Remove(page.GetType());
        pages.Remove(page);
        GameObject.Destroy(page.GameObject);
    }

    private static bool RequireController()
    {
        if (uiController != null) return true;
        Log.Error(NOT_INITIALIZED);
        return false;
    }

    private static bool RequirePage(UIPage? page)
    {
        if (page != null) return true;
        Log.Error(NULL_PAGE);
        return false;
    }

    private static void LogNotRegistered(Type pageType) =>
        Log.Error("[UIController]: Page type " + pageType + " was not found in the registered pages!");
}
