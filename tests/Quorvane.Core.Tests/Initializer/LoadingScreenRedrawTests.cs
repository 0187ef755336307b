using Quorvane.Engine;

namespace Quorvane.Tests.Startup;

/// <summary>
/// The window draws the waiting loading screen only when it asks (Application.DrawsOnlyOnRequest):
/// what a player sees must change only in frames it asks for, and the fade must draw every frame.
/// </summary>
public sealed class LoadingScreenRedrawTests
{
    [Fact]
    public void The_waiting_screen_asks_for_a_picture_in_exactly_the_frames_it_changes_and_its_fade_draws_every_frame()
    {
        using var startup = new StartupHarness(new StartupSceneOptions { NetworkSettings = new NetworkCheckSettings() });
        startup.Host.RunFrames(1);
        Assert.True(Application.DrawsOnlyOnRequest, "the screen holds still from its first frame");
        Assert.True(Application.TakeRedrawRequest(), "the first picture is asked for");
        var shown = Shown(startup);
        var frame = 1;
        var stillFrames = 0;
        var mismatches = new List<string>();

        startup.Host.RunUntil(() =>
        {
            if (!Application.DrawsOnlyOnRequest) return true;
            frame++;
            var now = Shown(startup);
            var asked = Application.TakeRedrawRequest();
            if (asked != (now != shown)) mismatches.Add($"frame {frame}: {shown} -> {now}, asked {asked}");
            if (!asked) stillFrames++;
            shown = now;
            return false;
        }, maxFrames: 400, what: "the screen to start its fade");

        Assert.Empty(mismatches);
        Assert.Equal("Completed", startup.Message);
        // Two seconds of waiting at 60 frames a second, of which a handful change the picture.
        Assert.True(stillFrames > 100, $"only {stillFrames} frames stood still");
        startup.Host.RunSeconds(LoadingGraphics.FADE_DURATION / 2f);
        Assert.False(Application.DrawsOnlyOnRequest, "the fade draws every frame");
        startup.Host.RunSeconds(LoadingGraphics.FADE_DURATION);
        Assert.Null(startup.Screen);
        Assert.False(Application.DrawsOnlyOnRequest);
    }

    private static string Shown(StartupHarness startup) => $"{startup.Fill:0.###} {startup.Percentage} {startup.Message}";
}
