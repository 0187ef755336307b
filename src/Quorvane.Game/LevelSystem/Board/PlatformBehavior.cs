using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The platform under a board cell: it takes taps for its cell, flashes in the colour of a tile
/// passing over it and is busy while a tile travels to rest on it.
/// </summary>
public class PlatformBehavior : Component, IClickableObject
{
    public const float COLOR_FLASH_DURATION = 0.6f;

    /// <summary>The renderer whose colour flashes; found on the platform object when not set.</summary>
    public MeshRenderer? rendererRef;

    protected bool isBusy;
    protected Vector2Int position;
    protected Color defaultColor = Color.White;
    protected TweenCase? colorTween;

    private TweenColorCallback? writeColor;

    public bool IsBusy => isBusy;

    public Vector2Int Position => position;

    public Color DefaultColor => defaultColor;

    public void Init(Vector2Int position)
    {
        this.position = position;
        // A template may add its renderer after this component woke up.
        if (rendererRef == null) CaptureRenderer();
    }

    public void MarkAsBusy() => isBusy = true;

    public void ResetBusyState() => isBusy = false;

    public virtual void OnObjectClicked() => LevelController.OnObjectClicked(position);

    /// <summary>Shows <paramref name="color"/> at once and fades back to the resting colour; earlier flashes keep running.</summary>
    public void DoColorAnimation(Color color)
    {
        if (rendererRef == null) return;
        WriteColor(color);
        colorTween = Tween.DoColor(color, defaultColor, COLOR_FLASH_DURATION, writeColor ??= WriteColor).SetEasing(Ease.Type.SineInOut);
    }

    /// <summary>Stops the last flash; called when a power-up removes the platform.</summary>
    public virtual void OnDestructed() => colorTween.KillActive();

    protected override void Awake() => CaptureRenderer();

    private void CaptureRenderer()
    {
        rendererRef ??= GetComponent<MeshRenderer>();
        if (rendererRef != null) defaultColor = rendererRef.EffectiveColor;
    }

    // The property block keeps the shared material (and its batch) untouched.
    private void WriteColor(Color value)
    {
        if (rendererRef != null) rendererRef.GetOrCreatePropertyBlock().Color = value;
    }
}
