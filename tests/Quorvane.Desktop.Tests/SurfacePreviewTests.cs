/*
 * Checks the preview flag from both ends: how a command line holding it is parsed, and what the
 * named surface does in a booted game. The play tests call SurfacePreview.Start, step the host
 * frame by frame and then look at the overlay or system message on screen. The endRunAtMoment
 * argument decides how such a run ends: with it the game is asked to quit at the surface's moment,
 * without it the sweep carries on into the game scene.
 */
using Quorvane.Desktop;
using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests;

/// <summary>The developer flag that shows one screen-layer surface after the start-up, read from the command line and played in the booted game.</summary>
public sealed class SurfacePreviewTests : GameTest
{
    [Theory]
    [InlineData("--preview sweep --frames 600 --screenshot docs/sweep.png", "sweep", null)]
    [InlineData("--screenshot t.png --preview toast", "toast", null)]
    [InlineData("--preview loading", "loading", null)]
    [InlineData("--preview fade", null, "--preview needs sweep, toast or loading, not 'fade'.")]
    [InlineData("--preview Toast", null, "--preview needs sweep, toast or loading, not 'Toast'.")]
    [InlineData("--preview", null, "--preview needs a value.")]
    [InlineData("--preview toast --level 1", null, "--preview shows a surface after the start-up, which --level and --empty-scene skip.")]
    [InlineData("--empty-scene --preview sweep", null, "--preview shows a surface after the start-up, which --level and --empty-scene skip.")]
    public void The_flag_names_one_of_the_three_surfaces_of_the_usual_start(string line, string? surface, string? error)
    {
        var result = CommandLine.Parse(line.Split(' '));

        // Name and message are compared as a pair, so an accepted line must carry no error and a
        // refused one must yield no name. Matching is case-sensitive: toast passes, Toast does
        // not.
        Assert.Equal((surface, error), (result.Options?.Preview, result.Error));
    }

    [Theory]
    [InlineData(SurfacePreview.SWEEP, SurfacePreview.SWEEP_MOMENT)]
    [InlineData(SurfacePreview.TOAST, SurfacePreview.SETTLED_MOMENT)]
    [InlineData(SurfacePreview.LOADING, SurfacePreview.SETTLED_MOMENT)]
    public void The_surface_shows_on_the_first_scene_and_the_run_ends_at_its_moment(string surface, float moment)
    {
        var firstScene = SceneManager.ActiveScene;
        SurfacePreview.Start(surface, endRunAtMoment: true);
        Host.Step(Host.FrameStep);
        // Read after one step, so the moment is measured from the frame that brought the surface
        // up and not from the call to Start.
        var shownAt = Time.UnscaledTime;

        RunUntil(() => Application.IsQuitRequested, 120, "the preview to end the run");

        // Quitting can only happen on a frame, so the end may come up to one FrameStep after the
        // moment; the extra 1e-3 absorbs rounding in the summed times.
        Assert.InRange(Time.UnscaledTime - shownAt, moment - 1e-3, moment + Host.FrameStep + 1e-3);
        Assert.Same(firstScene, SceneManager.ActiveScene);
        switch (surface)
        {
            case SurfacePreview.SWEEP:
                var sweep = Assert.IsType<SwapOverlayPanel>(Overlay.OverlayPanel);
                Assert.True(sweep.loadingObject!.ActiveSelf);
                // On its way: below its start above the screen, not yet where it covers all of it.
                var at = sweep.image!.GameObject.Rect().AnchoredPosition.Y;
                Assert.InRange(at, sweep.Center.Y + 1f, sweep.Size.Y - 1f);
                var spinner = sweep.loadingObject.Rect().ScreenRect;
                // Only the vertical extent is checked, because the sweep travels along Y.
                Assert.True(spinner.Y >= 0f && spinner.YMax <= Screen.Height, $"the spinner at {spinner} is wholly in view");
                break;
            case SurfacePreview.TOAST:
                Assert.True(Shows(SurfacePreview.TOAST_TEXT));
                break;
            default:
                Assert.True(SystemMessage.Instance!.IsLoadingActive);
                Assert.True(Shows(SurfacePreview.LOADING_TEXT));
                break;
        }
    }

    [Fact]
    public void Without_a_final_screenshot_the_sweep_plays_out_into_the_game_scene()
    {
        SurfacePreview.Start(SurfacePreview.SWEEP, endRunAtMoment: false);

        RunUntil(() => SceneManager.ActiveScene.Name == GameConsts.SCENE_GAME, 120, "the sweep to load the game scene");

        Assert.False(Application.IsQuitRequested);
    }
}
