using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds a scene's UI root: a canvas on the 1080 × 1920 reference with the page controller and the
/// game's scene-change sweep as its first child. Page builders then add their pages under it; the
/// scene's controller calls <see cref="UIController.Init"/> and <see cref="UIController.InitPages"/>.
/// </summary>
public static class UIControllerBuilder
{
    public const string ROOT_NAME = "UI";

    public static UIController Create(CachedPages? cachedPages = null)
    {
        var canvas = UI.CreateCanvas(ROOT_NAME);
        canvas.GameObject.Layer = Layers.UI;
        var controller = canvas.GameObject.AddComponent<UIController>();
        controller.cachedPages = cachedPages;
        OverlayPanelBuilder.CreateSwapPanel(canvas.Transform);
        return controller;
    }
}
