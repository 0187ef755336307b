/*
 * Starts the game headlessly from its start-up scene and checks what stays hidden under the
 * loading screen and when the menu appears. The test waits twice, first for the menu scene to be
 * built and then for a page to open, and compares pages, music and log at both points. The content
 * path is global state, so it is saved before the test and put back afterwards.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Controllers;

public sealed class MenuOpeningTests : IDisposable
{
    private readonly string previousContentPath = Application.ContentPath;
    private readonly HeadlessHost host = new(screenWidth: 540, screenHeight: 960);

    public void Dispose()
    {
        host.Dispose();
        Application.ContentPath = previousContentPath;
    }

    // Building the menu takes the frame it is built in; under the screen, that frame is not part of the player's wait.
    [Fact]
    public void The_menu_is_built_under_the_loading_screen_and_opens_with_its_music_when_the_screen_goes_two_seconds_after_the_start()
    {
        Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");
        GameScenes.Register();
        SceneManager.LoadScene(StartupScene.NAME);

        host.RunUntil(() => SceneManager.ActiveScene.Name == GameConsts.SCENE_MENU, 400, "the menu scene to be built");
        Assert.True(Time.RealtimeSinceStartup < 1.0, $"the menu was built {Time.RealtimeSinceStartup} s after the start");
        host.RunFrames(10);
        // Ten frames after the build there must still be no page and no music, which shows that
        // building and opening are separate steps.
        Assert.Empty(OpenPages());
        Assert.False(MusicPlays());
        Assert.False(host.Logs.Contains("[Menu Controller]: The menu is open"));

        host.RunUntil(() => OpenPages().Count > 0, 400, "the menu to open");
        Assert.Equal(["UIMainMenu"], OpenPages());
        Assert.True(MusicPlays());
        Assert.True(host.Logs.Contains("[Menu Controller]: The menu is open at level 1."));
        Assert.False(SceneManager.FindObjectOfType<LoadingGraphics>()!.canvasGroup!.BlocksRaycasts, "the menu opens as the screen starts to go");
        // The lower bound gives 0.1 ms to rounding; the upper one allows a single frame, since the
        // opening is only noticed between frames.
        Assert.InRange(Time.RealtimeSinceStartup, GameLoading.MINIMUM_LOADING_TIME - 1e-4, GameLoading.MINIMUM_LOADING_TIME + host.FrameStep);
    }

    private static List<string> OpenPages() =>
        UIController.Controller?.Pages.Where(page => page.IsPageDisplayed).Select(page => page.GetType().Name).ToList() ?? [];

    /// <summary>
    /// A missing source gives null, which counts as not playing.
    /// </summary>
    private static bool MusicPlays() => SceneManager.FindObjectOfType<MusicSource>()?.GetComponent<AudioSource>()?.IsPlaying == true;
}
