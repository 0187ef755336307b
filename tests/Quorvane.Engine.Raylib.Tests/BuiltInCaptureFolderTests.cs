using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public sealed class BuiltInCaptureFolderTests : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "quorvane-captures-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void TheWindowOpensFromTheCaptureFolderAndTheWorkingDirectoryComesBackEvenOnFailure()
    {
        var folder = new BuiltInCaptureFolder(dataFolder);
        var before = Environment.CurrentDirectory;
        string? during = null;

        Assert.Throws<InvalidOperationException>(() => folder.OpenWindowFromHere(() =>
        {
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

        Assert.Equal(["notes.txt"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        Assert.True(File.Exists(Path.Combine(dataFolder, "screenshot002.png")));
    }

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);
}
