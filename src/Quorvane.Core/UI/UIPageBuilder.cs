using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The shell every page builder starts from: a full-screen object under the scene's UI root with
/// its own canvas, the input receiver and the page component. A non-zero sorting order (from
/// <see cref="UISortingOrders"/>) lets the page sort among the root canvases by it; at
/// <see cref="UISortingOrders.PAGE"/> it draws with the root in child order.
/// </summary>
public static class UIPageBuilder
{
    public static T Create<T>(string name, Transform parent, int sortingOrder = UISortingOrders.PAGE) where T : UIPage, new()
    {
        var root = UI.CreateObject(name, parent);
        root.Rect().Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.OverrideSorting = sortingOrder != UISortingOrders.PAGE;
        root.AddComponent<GraphicRaycaster>();
        return root.AddComponent<T>();
    }
}
