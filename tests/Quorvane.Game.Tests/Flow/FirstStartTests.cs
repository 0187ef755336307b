using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.Flow;

public sealed class FirstStartTests : GameTest
{
    [Fact]
    public void The_start_up_lands_on_a_playable_level_one_that_its_two_taps_win()
    {
        Assert.Equal(GameConsts.SCENE_MENU, SceneManager.ActiveScene.Name);
        Assert.Contains("Level 1", TextsShown);

        TapCell(0, 0);
        TapCell(1, 0);

        RunUntil(() => Shows(LevelPlayHud.WON_TEXT), 600, "the win banner");
    }
}
