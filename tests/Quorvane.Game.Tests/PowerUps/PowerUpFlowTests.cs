using Quorvane.Testing;

namespace Quorvane.Tests.PowerUps;

/// <summary>The power-ups on a shipped level, pressed as the bar will press them and applied with taps through the pointer.</summary>
public sealed class PowerUpFlowTests : GameTest
{
    [Fact]
    public void On_level_eight_the_hammer_clears_a_way_for_free_while_tnt_is_still_locked()
    {
        // A player who has been through the hammer's tutorial before: the board is not held for it.
        FinishTutorials(TutorialID.PUHammer);
        OpenLevel(8);
        var top = LevelController.LevelRepresentation!.TilesGrid.Get(2, 4)!;
        var below = LevelController.LevelRepresentation.TilesGrid.Get(2, 3)!;

        Assert.False(PUController.SelectPowerUp(PUType.TNT));
        Assert.True(PUController.SelectPowerUp(PUType.Hammer));
        TapCell(2, 4);
        RunUntil(() => !top.GameObject.ActiveSelf, 120, "the hammer to land");
        Assert.Equal(16, LevelController.MovesCount);

        // The tile below was blocked by the smashed one; now its way up is clear.
        TapCell(2, 3);
        RunUntilStill();
        Assert.True(below.IsCollected);
        Assert.Equal(15, LevelController.MovesCount);

        Restart();
        Assert.Equal(2, PUController.GetPUAmount(PUType.Hammer));
    }
}
