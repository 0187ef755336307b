/*
 * Checks how ScreenshotFiles builds its paths, by comparing strings; the tests write no image.
 */
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public class ScreenshotFilesTests
{
    [Fact]
    public void ScreenshotsGoIntoTheDataFolderNamedByLocalTime()
    {
        var dataFolder = Path.Combine(Path.GetTempPath(), "quorvane-data");
        // Single digits and 89 milliseconds show that each part is padded with zeros, and distinct
        // values show any swap.
        var time = new DateTime(2026, 3, 4, 5, 6, 7, 89, DateTimeKind.Local);

        var path = ScreenshotFiles.TimestampedPath(dataFolder, time);

        Assert.Equal(Path.Combine(dataFolder, ScreenshotFiles.FOLDER_NAME, "quorvane-20260304-050607-089.png"), path);
        // One millisecond is the finest step in the name and must be enough to give another file.
        Assert.NotEqual(path, ScreenshotFiles.TimestampedPath(dataFolder, time.AddMilliseconds(1)));
    }

    [Theory]
    [InlineData("shot.png", "/run/here", "/run/here/shot.png")]
    [InlineData("../out/shot.png", "/run/here", "/run/out/shot.png")]
    [InlineData("/abs/shot.png", "/run/here", "/abs/shot.png")]
    public void RequestedPathsAreFixedAgainstTheStartingFolder(string path, string workingDirectory, string expected)
    {
        // An absolute path ignores the working folder, and a leading .. is resolved against it.
        Assert.Equal(expected, ScreenshotFiles.Absolute(path, workingDirectory));
    }
}
