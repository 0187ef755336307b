namespace Quorvane;

/// <summary>
/// The music or sound switch: on at full volume, off at none. A universal one switches every audio
/// type at once and reads as on only while all of them are.
/// </summary>
public sealed class SettingsSoundToggleButton : SettingsToggleButton
{
    public bool universal;
    public AudioType type;
    public List<AudioType> availableAudioTypes = new();

    public override void Init()
    {
        if (universal) availableAudioTypes = [.. Enum.GetValues<AudioType>()];
    }

    public override void OnClick()
    {
        isActive = !isActive;
        var volume = isActive ? 1f : 0f;
        if (universal)
            foreach (var audioType in availableAudioTypes) AudioController.SetVolume(audioType, volume);
        else
            AudioController.SetVolume(type, volume);
        PlayButtonSound();
    }

    protected override void OnEnable()
    {
        isActive = LiveState();
        Redraw();
        AudioController.VolumeChanged += OnVolumeChanged;
    }

    protected override void OnDisable() => AudioController.VolumeChanged -= OnVolumeChanged;

    private void OnVolumeChanged(AudioType changed, float volume)
    {
        if (!universal && changed != type) return;
        isActive = LiveState();
        Redraw();
    }

    private bool LiveState()
    {
        if (!universal) return AudioController.IsAudioTypeActive(type);
        foreach (var audioType in availableAudioTypes)
            if (!AudioController.IsAudioTypeActive(audioType)) return false;
        return true;
    }
}
