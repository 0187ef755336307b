using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Back to the menu from a level: after the quit confirmation the level ends as quit, the staked
/// life is spent and the menu loads. Shown where the build has a menu scene, but not on the menu
/// itself, where there is no level to leave.
/// </summary>
public sealed class SettingsMenuButton : SettingsButtonBase
{
    public override void Init() =>
        GameObject.SetActive(SceneManager.ExistsInBuild(GameConsts.SCENE_MENU) && SceneManager.ActiveScene.Name != GameConsts.SCENE_MENU);

    public override void OnClick()
    {
        PlayButtonSound();
        LevelQuitFlow.AskAndLeave();
    }
}
