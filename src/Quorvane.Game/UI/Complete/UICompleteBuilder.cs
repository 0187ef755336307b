using Quorvane.Engine;

namespace Quorvane;

/// <summary>Builds the UIComplete page under a scene's UI root.</summary>
public static class UICompleteBuilder
{
    public static UIComplete Create(Transform parent) => UIPageBuilder.Create<UIComplete>("UIComplete", parent);
}
