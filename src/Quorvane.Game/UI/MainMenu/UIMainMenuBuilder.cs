using Quorvane.Engine;

namespace Quorvane;

/// <summary>Builds the UIMainMenu page under a scene's UI root.</summary>
public static class UIMainMenuBuilder
{
    public static UIMainMenu Create(Transform parent) => UIPageBuilder.Create<UIMainMenu>("UIMainMenu", parent);
}
