using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A switch of the settings page: its icon shows the on or off sprite, and while it is selected a
/// highlight fades in behind it and the keyboard focus sits on its button.
/// </summary>
public abstract class SettingsToggleButton : SettingsButtonBase
{
    public const float SELECTION_ALPHA = 0.2f;
    public const float SELECTION_FADE_DURATION = 0.2f;

    public Image? imageRef;
    public Image? selectionImage;
    public Sprite? activeSprite;
    public Sprite? disableSprite;

    /// <summary>The icon's tint when on and when off: off reads quieter as well as struck through.</summary>
    public Color activeColor = UIPalette.CardInk;
    public Color disableColor = UIPalette.CardMuted;

    public bool isActive = true;
    public TweenCase? selectionFadeCase;

    public bool IsActive => isActive;

    public override void Select()
    {
        base.Select();
        var events = EventSystem.Current;
        if (events != null && Button != null)
        {
            events.Focused = null;
            events.Focused = Button;
        }
        selectionFadeCase.KillActive();
        if (selectionImage == null) return;
        selectionImage.GameObject.SetActive(true);
        selectionImage.Color = selectionImage.Color.WithAlpha(0f);
        selectionFadeCase = selectionImage.DOFade(SELECTION_ALPHA, SELECTION_FADE_DURATION);
    }

    public override void Deselect()
    {
        base.Deselect();
        // Only its own focus is let go: focus that has moved on to another control stays there.
        var events = EventSystem.Current;
        if (events != null && Button != null && ReferenceEquals(events.Focused, Button)) events.Focused = null;
        selectionFadeCase.KillActive();
        if (selectionImage == null) return;
        selectionImage.GameObject.SetActive(false);
        selectionImage.Color = selectionImage.Color.WithAlpha(0f);
    }

    protected void Redraw()
    {
        if (imageRef == null) return;
        imageRef.Sprite = isActive ? activeSprite : disableSprite;
        imageRef.Color = isActive ? activeColor : disableColor;
    }
}
