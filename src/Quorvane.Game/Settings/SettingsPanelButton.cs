using Quorvane.Engine;

namespace Quorvane;

/// <summary>The small button on the in-game screen and the menu that opens the settings page.</summary>
public sealed class SettingsPanelButton : Component
{
    protected override void Awake()
    {
        var button = GetComponent<Button>();
        if (button != null) button.OnClick += OnClick;
    }

    public void OnClick()
    {
        UIController.ShowPage<UISettings>();
        AudioController.PlaySound(AudioController.AudioClips.buttonSound);
    }
}
