using Quorvane.Engine;

namespace Quorvane;

/// <summary>Builds the UIGameOver page under a scene's UI root.</summary>
public static class UIGameOverBuilder
{
    public static UIGameOver Create(Transform parent) => UIPageBuilder.Create<UIGameOver>("UIGameOver", parent);
}
