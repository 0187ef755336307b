/*
 * Checks the folder that the window library's own screenshots are led into, against real files
 * under the temporary directory. OpenWindowFromHere runs an action with the process's working
 * directory switched to that folder and switches it back afterwards; Clear deletes the numbered
 * captures there. When the data folder is unusable, a temporary folder takes its place and Dispose
 * removes it. The last test covers the neighbouring case of a screenshot path whose folder cannot
 * be created.
 */
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public sealed class BuiltInCaptureFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every test gets a folder name of its own and
    /// Dispose cleans up after it.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "quorvane-captures-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void TheWindowOpensFromTheCaptureFolderAndTheWorkingDirectoryComesBackEvenOnFailure()
    {
        var folder = new BuiltInCaptureFolder(dataFolder);
        var before = Environment.CurrentDirectory;
        string? during = null;

        Assert.Throws<InvalidOperationException>(() => folder.OpenWindowFromHere(() =>
        {
            // Noted before the throw, because the working directory is already restored by the
            // time the exception reaches the assertion.
            during = Environment.CurrentDirectory;
            throw new InvalidOperationException("no display");
        }));

        Assert.Equal(folder.Path, during);
        Assert.Equal(before, Environment.CurrentDirectory);
    }

    [Fact]
    public void ClearingRemovesOnlyTheLibrarysNumberedCaptures()
    {
        var folder = new BuiltInCaptureFolder(dataFolder);
        File.WriteAllText(Path.Combine(folder.Path, "screenshot000.png"), "x");
        File.WriteAllText(Path.Combine(folder.Path, "screenshot001.png"), "x");
        File.WriteAllText(Path.Combine(folder.Path, "notes.txt"), "keep");
        File.WriteAllText(Path.Combine(dataFolder, "screenshot002.png"), "outside the folder");

        folder.Clear();

        // The text file shows that Clear goes by name, and the capture one level up that it stays
        // within its own folder.
        Assert.Equal(["notes.txt"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        Assert.True(File.Exists(Path.Combine(dataFolder, "screenshot002.png")));
    }

    [Fact]
    public void A_data_folder_that_cannot_hold_the_captures_gets_a_folder_of_the_run_that_goes_with_it()
    {
        // A file where the data folder should be stops even an administrator, as a read-only disk does.
        Directory.CreateDirectory(dataFolder);
        var file = Path.Combine(dataFolder, "taken");
        File.WriteAllText(file, "");

        var folder = new BuiltInCaptureFolder(file);
        string? during = null;
        // The replacement folder has to do the same work as the usual one: serve as working
        // directory and be cleared.
        folder.OpenWindowFromHere(() => during = Environment.CurrentDirectory);
        File.WriteAllText(Path.Combine(folder.Path, "screenshot000.png"), "x");
        folder.Clear();

        Assert.StartsWith(Path.GetTempPath(), folder.Path);
        Assert.Equal(folder.Path, during);
        Assert.Empty(Directory.GetFiles(folder.Path));
        folder.Dispose();
        Assert.False(Directory.Exists(folder.Path));
    }

    [Fact]
    public void A_screenshot_that_cannot_have_its_folder_is_refused_with_a_line_not_a_crash()
    {
        using var host = new Engine.HeadlessHost();
        Directory.CreateDirectory(dataFolder);
        var file = Path.Combine(dataFolder, "taken");
        File.WriteAllText(file, "");

        // The path runs through an ordinary file, so no folder can be made there; the caller gets
        // false and the log an error.
        Assert.False(ScreenCapture.TryCreateFolderOf(Path.Combine(file, "screenshots", "shot.png")));

        Assert.True(host.Logs.Contains("[Screenshot]: Could not write ", Engine.LogLevel.Error));
    }

    public void Dispose()
    {
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
    }
}
