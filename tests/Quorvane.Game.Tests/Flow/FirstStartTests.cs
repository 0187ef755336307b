/*
 * The test takes no step itself: it checks what the base's start leaves, with the level index
 * counted from 0, so level one reads 0.
 */
using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.Flow;

public sealed class FirstStartTests : GameTest
{
    [Fact]
    public void A_new_player_lands_on_the_menu_at_level_one_after_the_loading_screen()
    {
        Assert.Equal(GameConsts.SCENE_MENU, SceneManager.ActiveScene.Name);
        Assert.Equal(["UIMainMenu"], PagesOpen);
        Assert.Equal(0, ActiveSession.Current.DisplayLevelIndex);
        Assert.False(AdsManager.IsBannerActive);
        Assert.NotNull(GameData.Data!.LevelDatabase);
    }
}
