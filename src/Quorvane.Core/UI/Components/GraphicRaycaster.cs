using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A page's input receiver. While it is enabled the pointer can hit the page's graphics; disabled,
/// the page stays drawn but taps pass through it to whatever lies beneath (a page that is hiding).
/// It works through the alpha group of its object, which it adds when missing.
/// </summary>
public sealed class GraphicRaycaster : Component
{
    private CanvasGroup? group;

    protected override void Awake() => group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void OnEnable() => SetBlocking(true);

    protected override void OnDisable() => SetBlocking(false);

    private void SetBlocking(bool state)
    {
        if (group != null) group.BlocksRaycasts = state;
    }
}
