using System.Numerics;
using Quorvane.Desktop;
using Quorvane.Engine;

namespace Quorvane.Tests;

public class DemoHudTests
{
    [Fact]
    public void TheButtonCountsItsPressesInTheStatusLine()
    {
        using var host = OpenDemo();
        Assert.Equal(DemoHud.PROMPT, host.ReadText(DemoHud.STATUS_PATH));
        Assert.Equal(DemoHud.BUTTON_LABEL, host.ReadText(DemoHud.BUTTON_PATH));

        host.PressUI(DemoHud.BUTTON_PATH);
        Assert.Equal("Pressed once", host.ReadText(DemoHud.STATUS_PATH));
        host.PressUI(DemoHud.BUTTON_PATH);
        Assert.Equal("Pressed 2 times", host.ReadText(DemoHud.STATUS_PATH));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TappingAPlatformLogsAndShowsItsCell(int index)
    {
        using var host = OpenDemo();
        var platform = SceneManager.Find($"Platforms/Platform {index}")!;
        var cell = platform.GetComponent<DemoCell>()!;

        host.TapWorldPoint(platform.Transform.Position);

        var expected = $"Clicked cell ({cell.X}, {cell.Y})";
        Assert.True(host.Logs.Contains(expected, LogLevel.Info), $"No log line '{expected}'.");
        Assert.Equal(expected, host.ReadText(DemoHud.STATUS_PATH));
    }

    [Fact]
    public void ATapOnEmptyBoardPicksNothing()
    {
        using var host = OpenDemo();
        // Halfway between two platforms, which stand 2 apart with a radius of 0.9.
        host.TapWorldPoint(new Vector3(DemoScene.PLATFORM_SPACING * 0.5f, 0f, 0f));

        Assert.False(host.Logs.Contains("Clicked cell"));
        Assert.Equal(DemoHud.PROMPT, host.ReadText(DemoHud.STATUS_PATH));
    }

    [Fact]
    public void APressOnTheButtonDoesNotPickThePlatformBehindIt()
    {
        using var host = OpenDemo();
        // Move a platform to the board point seen under the button's centre.
        var button = host.FindUI(DemoHud.BUTTON_PATH)!.Rect().ScreenRect.Center;
        var ray = Camera.Main!.ScreenPointToRay(button);
        var platform = SceneManager.Find("Platforms/Platform 1")!;
        platform.Transform.Position = ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);
        Assert.True(Physics.Raycast(ray, out _), "The fixture should put a platform under the button.");

        host.PressUI(DemoHud.BUTTON_PATH);

        Assert.False(host.Logs.Contains("Clicked cell"));
        Assert.Equal("Pressed once", host.ReadText(DemoHud.STATUS_PATH));
    }

    private static HeadlessHost OpenDemo()
    {
        var host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        SceneManager.Register(DemoScene.Definition);
        SceneManager.LoadScene(DemoScene.NAME);
        host.RunFrames(1);
        return host;
    }
}
