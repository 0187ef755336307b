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
    private SystemTweenCases.ColorCase? flash;

    public bool IsBusy => isBusy;

    public Vector2Int Position => position;

    public Color DefaultColor => defaultColor;

    public void Init(Vector2Int position)
    {
        this.position = position;
        // A template may add its renderer after this component woke up.
        if (rendererRef == null) CaptureRenderer();
        // Made with the board, so a tile passing over allocates no flash of its own. An empty block changes no colour.
        rendererRef?.GetOrCreatePropertyBlock();
        flash ??= new SystemTweenCases.ColorCase(defaultColor, defaultColor, writeColor ??= WriteColor);
        flash.SetDuration(COLOR_FLASH_DURATION).SetEasing(Ease.Type.SineInOut);
        OnPlaced();
    }

    /// <summary>Called once the platform knows its cell: what a kind of platform makes per cell, it makes here.</summary>
    protected virtual void OnPlaced()
    {
    }

    public void MarkAsBusy() => isBusy = true;

    public void ResetBusyState() => isBusy = false;

    public virtual void OnObjectClicked() => LevelController.OnObjectClicked(position);

    /// <summary>
    /// Shows <paramref name="color"/> at once and fades back to the resting colour. A new flash takes over the
    /// one still fading, which would be drawn over anyway: the later flash writes its colour last.
    /// </summary>
    public void DoColorAnimation(Color color)
    {
        if (rendererRef == null) return;
        WriteColor(color);
        colorTween = flash is { } kept
            ? kept.RestartBetween(color, defaultColor)
            : Tween.DoColor(color, defaultColor, COLOR_FLASH_DURATION, writeColor ??= WriteColor).SetEasing(Ease.Type.SineInOut);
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
