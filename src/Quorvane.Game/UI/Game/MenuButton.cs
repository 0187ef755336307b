using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The in-game button back to the menu: covers the screen, saves and leaves the level. It asks
/// nothing and leaves the staked life alone. In a build without the menu scene it removes itself.
/// </summary>
public sealed class MenuButton : Component
{
    public const float OVERLAY_DURATION = 0.3f;

    protected override void Awake()
    {
        if (!SceneManager.ExistsInBuild(GameConsts.SCENE_MENU))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        var button = GetComponent<Button>();
        if (button != null) button.OnClick += OnClicked;
    }

    private static void OnClicked()
    {
        AudioController.PlaySound(AudioController.AudioClips.buttonSound);
        Overlay.Show(OVERLAY_DURATION, () =>
        {
            SaveController.Save(true, true);
            GameController.LoadMenu(null);
        });
    }
}
