using Quorvane.Engine;

namespace Quorvane;

/// <summary>Quits the application. Hidden on this platform: the window's own close does that.</summary>
public sealed class SettingsExitButton : SettingsButtonBase
{
    public override void Init() => GameObject.SetActive(false);

    public override void OnClick()
    {
        PlayButtonSound();
        Application.Quit();
    }
}
