using Quorvane.Engine;

namespace Quorvane;

/// <summary>The cover of a scene without an authored panel: a full-screen image fading from transparent to black.</summary>
public sealed class DummyOverlayPanel : IOverlayPanel
{
    public const string IMAGE_NAME = "Overlay Image";

    private readonly Canvas canvas;
    private Image? image;
    private TweenCase? fadeTweenCase;

    public DummyOverlayPanel(Canvas canvas) => this.canvas = canvas;

    public Canvas Canvas => canvas;

    public Image? Image => image;

    public void Init()
    {
        var cover = UI.CreateObject(IMAGE_NAME, canvas.Transform);
        cover.Rect().Stretch();
        image = cover.AddComponent<Image>();
        // Transparent, yet it catches the pointer: nothing is pressed behind a cover that is on.
        image.Color = new Color(0f, 0f, 0f, 0f);
    }

    public void Show(float duration, SimpleCallback? onCompleted) => Fade(1f, duration, onCompleted);

    public void Hide(float duration, SimpleCallback? onCompleted) => Fade(0f, duration, onCompleted);

    public void Clear()
    {
        fadeTweenCase.KillActive();
        if (image != null) GameObject.Destroy(image.GameObject);
        image = null;
    }

    public void SetState(bool state) => canvas.Enabled = state;

    public void SetLoadingState(bool state)
    {
    }

    private void Fade(float alpha, float duration, SimpleCallback? onCompleted)
    {
        fadeTweenCase.KillActive();
        if (image == null)
        {
            onCompleted?.Invoke();
            return;
        }
        fadeTweenCase = image.DOFade(alpha, duration, unscaledTime: true);
        if (onCompleted != null) fadeTweenCase.OnComplete(onCompleted);
    }
}
