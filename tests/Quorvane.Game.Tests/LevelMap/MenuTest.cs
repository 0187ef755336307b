using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.LevelMap;

/// <summary>A flow test on the real menu scene, opened for a player at a displayed level of the test's choosing.</summary>
public abstract class MenuTest : GameTest
{
    protected UIMainMenu Menu => UIController.GetPage<UIMainMenu>()!;

    protected StaticMapPanel Map => Menu.staticMapPanel!;

    /// <summary>
    /// Opens the menu scene for a player at displayed level index <paramref name="displayIndex"/>; the
    /// map reads <paramref name="database"/> in place of the shipped levels when given.
    /// </summary>
    protected void OpenMenu(int displayIndex, LevelDatabase? database = null)
    {
        ActiveSession.Current.SetLevelIndex(displayIndex);
        if (database != null) GameData.Data!.levelDatabase = database;
        SceneManager.LoadScene(GameConsts.SCENE_MENU);
        Host.Step(Host.FrameStep);
        if (!PagesOpen.Contains(nameof(UIMainMenu))) throw new GameTestFailure($"The main menu did not open; open: {string.Join(", ", PagesOpen)}.");
    }
}
