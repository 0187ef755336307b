using Quorvane.Engine;

namespace Quorvane;

/// <summary>Builds the UIGame page under a scene's UI root.</summary>
public static class UIGameBuilder
{
    public static UIGame Create(Transform parent) => UIPageBuilder.Create<UIGame>("UIGame", parent);
}
