/*
 * Builds the in-game page in a bare host where only the game scene is registered, then checks that
 * the menu button is gone while the moves text remains.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Screens;

/// <summary>The in-game menu button where there is no menu to go to.</summary>
public sealed class MenuButtonTests
{
    [Fact]
    public void In_a_build_without_the_menu_scene_the_button_removes_itself_and_the_rest_of_the_screen_stays()
    {
        using var host = new HeadlessHost();
        SceneManager.Register(new SceneDefinition(GameConsts.SCENE_GAME, _ => { }));
        SceneManager.LoadScene(GameConsts.SCENE_GAME);
        var ui = UIControllerBuilder.Create();

        var page = UIGameBuilder.Create(ui.Transform);
        // The button is looked for only after one frame has run, which gives it time to remove
        // itself.
        host.RunFrames(1);

        Assert.Null(SceneManager.Find(UIGameBuilder.MENU_BUTTON_NAME));
        Assert.Empty(page.GameObject.GetComponentsInChildren<MenuButton>(includeInactive: true));
        Assert.NotNull(page.movesText);
    }
}
