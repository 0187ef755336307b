/*
 * Wins level 1 and presses the menu's play button in the real scenes, then inspects the particle
 * emitters those actions started. Both tests fetch the scene's ParticlesController first and judge
 * a burst by the emitters that still have living particles. The confetti is followed from launch
 * to its end, while the sparkle is checked right after the press, before the wait for the game
 * scene.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Testing;
using Quorvane.Tests.Flow;

namespace Quorvane.Tests.Presentation;

/// <summary>The confetti of a won level and the sparkle of the menu's play button, in the real scenes.</summary>
public sealed class CelebrationTests : FlowTest
{
    private static ParticlesController Particles() =>
        SceneManager.FindObjectOfType<ParticlesController>() ?? throw new GameTestFailure("The scene has no particle service.");

    private static ParticleEmitter[] Live(ParticlesController particles) => particles.Emitters.Where(emitter => emitter.AliveCount > 0).ToArray();

    [Fact]
    public void Winning_level_1_throws_confetti_in_the_boards_tile_colours_over_the_complete_screen_until_it_falls()
    {
        OpenLevel(1);
        // Taken before the win, since winning empties the board of the tiles that carry these
        // colours.
        var tileColors = Board.Tiles.Select(tile => tile.ColorData!.Color).Distinct().ToArray();
        var particles = Particles();
        Assert.Equal(0, particles.LiveBursts);

        WinLevel();

        var live = Live(particles);
        Assert.Equal(WinCelebration.BURSTS, live.Length);
        Assert.All(live, emitter => Assert.True(emitter.DrawOverUI, "the confetti shows over the complete screen"));
        // A burst may start in a plain tile colour or in that colour moved towards white by TINT.
        // The last assert is stricter: each plain colour must appear at least once.
        var tints = tileColors.Select(color => Color.Lerp(color, Color.White, WinCelebration.TINT));
        Assert.All(live, emitter => Assert.Contains(emitter.StartColor, tileColors.Concat(tints)));
        Assert.All(tileColors, color => Assert.Contains(color, live.Select(emitter => emitter.StartColor)));
        // Thrown up the screen: the particles climb above where they left from.
        var camera = Camera.Main!;
        Host.RunSeconds(0.3f);
        // Screen Y grows downwards, so an average below the emitter's own Y means the particles
        // are higher up.
        Assert.All(Live(particles), emitter => Assert.True(
            emitter.Positions.ToArray().Average(p => camera.WorldToScreenPoint(p).Y) < camera.WorldToScreenPoint(emitter.Transform.Position).Y,
            "the confetti rose on the screen"));

        // With the 0.3 seconds already run, this goes past the full lifetime, so the bursts must
        // have ended.
        Host.RunSeconds(BurstStyle.Confetti.Lifetime);
        Assert.Equal(0, particles.LiveBursts);
        Assert.Contains("UIComplete", PagesOpen);
    }

    [Fact]
    public void The_menus_play_button_sparkles_over_the_current_level_node_on_its_way_into_the_level()
    {
        var particles = Particles();
        var node = UIController.GetPage<UIMainMenu>()!.staticMapPanel!.Nodes.Single(n => n.IsCurrent);

        Press(StaticMapPanelBuilder.PLAY_BUTTON_NAME);

        var sparkle = Assert.Single(Live(particles));
        var onScreen = Camera.Main!.WorldToScreenPoint(sparkle.Transform.Position);
        // The projected point also carries a depth, so only X and Y are compared, to within one
        // pixel of the node's centre.
        Assert.True(Vector2.Distance(new Vector2(onScreen.X, onScreen.Y), node.GameObject.Rect().ScreenRect.Center) < 1f, "the sparkle sits on the node");
        WaitForScene(GameConsts.SCENE_GAME, "UIGame");
    }
}
