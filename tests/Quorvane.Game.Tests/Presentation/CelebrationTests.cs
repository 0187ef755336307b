using Quorvane.Engine;
using Quorvane.Tests.Flow;

namespace Quorvane.Tests.Presentation;

/// <summary>The confetti of a won level and the sparkle of the menu's play button, in the real scenes.</summary>
public sealed class CelebrationTests : FlowTest
{
    private static ParticlesController Particles() =>
        SceneManager.FindObjectOfType<ParticlesController>() ?? throw new Quorvane.Testing.GameTestFailure("The scene has no particle service.");

    [Fact]
    public void Winning_level_1_throws_confetti_in_the_boards_tile_colours_over_the_complete_screen()
    {
        OpenLevel(1);
        var expected = Board.Tiles.Select(tile => tile.ColorData!.Color).Distinct().ToArray();
        var particles = Particles();
        Assert.Equal(0, particles.LiveBursts);

        WinLevel();

        var live = particles.Emitters.Where(emitter => emitter.AliveCount > 0).ToArray();
        Assert.Equal(WinCelebration.BURSTS, live.Length);
        Assert.All(live, emitter => Assert.True(emitter.DrawOverUI, "the confetti shows over the complete screen"));
        Assert.Equal(expected.OrderBy(c => c.ToString()), live.Select(e => e.StartColor).Distinct().OrderBy(c => c.ToString()));
        Host.RunSeconds(BurstStyle.Confetti.Lifetime + 0.1f);
        Assert.Equal(0, particles.LiveBursts);
    }
}
