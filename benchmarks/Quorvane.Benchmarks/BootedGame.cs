using Quorvane.Engine;

namespace Quorvane.Benchmarks;

/// <summary>The game booted on a headless host of the window's default size, as far as its menu.</summary>
internal static class BootedGame
{
    private const int START_UP_FRAME_LIMIT = 3000;

    public static HeadlessHost AtMenu()
    {
        var host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        // BenchmarkDotNet runs a copy of this project from a folder inside the checkout.
        Application.ContentPath = LevelToolCommands.FindContentFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no Quorvane.slnx above " + AppContext.BaseDirectory);
        GameScenes.Register();
        SceneManager.LoadScene(StartupScene.NAME);
        for (var frame = 0; frame < START_UP_FRAME_LIMIT && UIController.GetPage<UIMainMenu>()?.IsPageDisplayed != true; frame++)
            host.Step(HeadlessHost.DEFAULT_FRAME_STEP);
        return host;
    }
}
