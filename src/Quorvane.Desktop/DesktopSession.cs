using Quorvane.Engine;
using Quorvane.Engine.Raylib;

namespace Quorvane.Desktop;

/// <summary>One run of the game in a window, from opening it to closing it.</summary>
internal static class DesktopSession
{
    public static int Run(DesktopOptions options)
    {
        var settings = new RaylibHostSettings(DataFolder.Resolve(options.DataDir), options.WindowWidth, options.WindowHeight, options.ScreenshotPath);
        RaylibHost host;
        try
        {
            host = new RaylibHost(settings);
        }
        catch (InvalidOperationException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return Program.EXIT_FAILED;
        }
        using (host)
        {
            Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");
            // The start-up scene comes first: its loader opens the scene after it.
            SceneManager.Register(StartupScene.Definition);
            SceneManager.Register(DemoScene.Definition);
            SceneManager.LoadScene(StartupScene.NAME);
            host.Run(options.Frames);
        }
        return Program.EXIT_OK;
    }
}
