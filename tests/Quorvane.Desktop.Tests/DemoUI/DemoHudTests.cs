/*
 * Drives the demo's on-screen text and button together with picking on the board behind them. Taps
 * and presses go through the headless host, and results are read back from the status line and the
 * log. Each test opens a fresh demo, so the press count starts from zero and the status line from
 * its prompt.
 */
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

        // Two presses are needed to see both wordings, "once" for the first and a number after
        // that.
        host.PressUI(DemoHud.BUTTON_PATH);
        Assert.Equal("Pressed once", host.ReadText(DemoHud.STATUS_PATH));
        host.PressUI(DemoHud.BUTTON_PATH);
        Assert.Equal("Pressed 2 times", host.ReadText(DemoHud.STATUS_PATH));
    }

    /// <summary>
    /// Covers two opposite corners and an inner cell, so swapped or shifted coordinates would show.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 5)]
    [InlineData(7, 9)]
    public void TappingAPlatformLogsAndShowsItsCell(int column, int row)
    {
        using var host = OpenDemo();

        host.TapWorldPoint(DemoScene.CellToWorld(column, row));

        var expected = $"Clicked cell ({column}, {row})";
        Assert.True(host.Logs.Contains(expected, LogLevel.Info), $"No log line '{expected}'.");
        Assert.Equal(expected, host.ReadText(DemoHud.STATUS_PATH));
    }

    [Fact]
    public void ATapOnEmptyBoardPicksNothing()
    {
        using var host = OpenDemo();
        // Beyond the board's left edge.
        host.TapWorldPoint(DemoScene.CellToWorld(0, 3) - new Vector3(1.5f, 0f, 0f));

        // Searches for the message without coordinates, so a pick of any cell would fail the test.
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
        var platform = SceneManager.Find("Board/Cell 4,5")!;
        // Solves for the ray's crossing with the plane y = 0: from a height of 10 with a direction
        // y of -0.5, the distance is 20. The ray must not run parallel to the board, or this
        // divides by zero.
        platform.Transform.Position = ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);
        // Without a platform really under the button, the missing click below would prove nothing.
        Assert.True(Physics.Raycast(ray, out _), "The fixture should put a platform under the button.");

        host.PressUI(DemoHud.BUTTON_PATH);

        Assert.False(host.Logs.Contains("Clicked cell"));
        Assert.Equal("Pressed once", host.ReadText(DemoHud.STATUS_PATH));
    }

    /// <summary>
    /// Screen size is fixed so that the layout and the camera's view are the same in each test. The
    /// caller disposes the host.
    /// </summary>
    private static HeadlessHost OpenDemo()
    {
        var host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        SceneManager.Register(DemoScene.Definition);
        SceneManager.LoadScene(DemoScene.NAME);
        host.RunFrames(1);
        return host;
    }
}
