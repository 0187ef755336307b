namespace Quorvane;

/// <summary>The vibration switch: the haptics service's saved switch, redrawn whenever it changes.</summary>
public sealed class SettingsHapticToggleButton : SettingsToggleButton
{
    public override void OnClick()
    {
        Haptic.IsActive = !isActive;
        PlayButtonSound();
    }

    protected override void OnEnable()
    {
        OnStateChanged(Haptic.IsActive);
        Haptic.StateChanged += OnStateChanged;
    }

    protected override void OnDisable() => Haptic.StateChanged -= OnStateChanged;

    private void OnStateChanged(bool state)
    {
        isActive = state;
        Redraw();
    }
}
