/*
 * Checks the loading screen on its own: what it draws on its first frame, how its canvas scales to
 * the window's shape, and how a fill becomes a percentage. The first test boots the start-up scene
 * through StartupHarness and reads the collected draw commands. The other two skip the start-up
 * and build the graphics directly with LoadingScreenBuilder on a HeadlessHost.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Startup;

public sealed class LoadingScreenTests
{
    [Fact]
    public void The_screen_draws_its_title_bar_and_message_over_the_whole_window_above_other_canvases()
    {
        using var startup = new StartupHarness(StartupHarness.Offline());
        startup.Host.RunFrames(1);
        var commands = new List<UIDrawCommand>();

        UIRenderer.Collect(commands);

        var background = commands.Find(c => c.Source == startup.Screen!.backgroundImage);
        Assert.Equal(new Rect(0, 0, Engine.Screen.Width, Engine.Screen.Height), background.ScreenRect);
        var texts = commands.FindAll(c => c.Kind == UIDrawKind.Text).ConvertAll(c => c.TextSpan.ToString());
        Assert.Contains("Quorvane", texts);
        Assert.Contains("Loading..", texts);
        Assert.Contains("10%", texts);
        var fill = commands.Find(c => c.Source == startup.Screen!.loadingImage);
        Assert.Equal(ImageType.Filled, fill.ImageType);
        Assert.Equal(0.1f, fill.FillAmount, 3);
        Assert.DoesNotContain("Retry", texts);
    }

    [Theory]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(720, 1600, 0f)]
    public void The_canvas_fits_the_height_on_screens_wider_than_nine_by_sixteen(int width, int height, float match)
    {
        using var host = new HeadlessHost(screenWidth: width, screenHeight: height);
        var graphics = LoadingScreenBuilder.Create();

        graphics.Init(new GameObject("Loader").AddComponent<GameLoading>());

        // 1080 by 1920 is exactly 9:16 (0.5625) and still gives 0; 1920 by 1080 (about 1.78) is
        // wider and gives 1; 720 by 1600 (0.45) is narrower and gives 0.
        Assert.Equal(match, graphics.canvasScaler!.MatchWidthOrHeight);
    }

    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.834f, "83%")]
    [InlineData(0.836f, "84%")]
    [InlineData(1f, "100%")]
    public void The_percentage_is_the_fill_rounded_to_a_whole_number(float state, string expected)
    {
        using var host = new HeadlessHost();
        var graphics = LoadingScreenBuilder.Create();

        // A different state goes in first, so the "0%" case proves that the second call overwrites
        // it and does not merely match an untouched screen.
        graphics.SetLoadingState(0.5f, "x");
        graphics.SetLoadingState(state, "Loading..");

        Assert.Equal(expected, graphics.loadingText!.Value);
        // Only the text is rounded: 0.836 reads "84%" while the bar keeps 0.836.
        Assert.Equal(state, graphics.loadingImage!.FillAmount);
    }
}
