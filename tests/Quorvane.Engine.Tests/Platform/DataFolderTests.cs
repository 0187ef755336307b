using Quorvane.Engine;

namespace Quorvane.Tests.Platform;

/// <summary>
/// A data folder the game cannot write to. Tests run as
/// an administrator, whom permission bits do not stop, so an unwritable folder is made the way
/// that stops anyone: a file stands where the folder or one of its parents should be.
/// </summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("quorvane-folder-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("the folder is a file", "")]
    [InlineData("a parent is a file", "data")]
    public void A_folder_that_cannot_be_written_plays_without_saving_and_says_so_once(string _, string below)
    {
        var file = Path.Combine(root, "taken");
        File.WriteAllText(file, "not a folder");
        var dataFolder = Path.Combine(file, below);

        using (var host = new HeadlessHost(dataFolder))
        {
            Assert.False(Application.IsDataFolderWritable);
            Prefs.SetString("level", "3");
            Prefs.Save();
            host.RunFrames(3);
            Prefs.Save();

            var notes = host.Logs.Entries.Where(e => e.Level != LogLevel.Info).ToArray();
            var note = Assert.Single(notes);
            Assert.Equal(LogLevel.Warning, note.Level);
            Assert.StartsWith($"[Data Folder]: {dataFolder} cannot be written, so this run plays without saving", note.Message);
        }

        Assert.Equal("not a folder", File.ReadAllText(file));
        Assert.Equal(["taken"], Directory.GetFileSystemEntries(root).Select(Path.GetFileName));
    }

    [Fact]
    public void A_writable_folder_is_reported_so_and_its_check_leaves_nothing_behind()
    {
        var dataFolder = Path.Combine(root, "fresh", "quorvane");

        using var host = new HeadlessHost(dataFolder);

        Assert.True(Application.IsDataFolderWritable);
        Assert.Empty(Directory.GetFileSystemEntries(dataFolder));
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("sub/deeper", null)]
    [InlineData("taken", "taken")]
    [InlineData("taken/sub/deeper", "taken")]
    public void The_file_in_the_way_of_a_folder_is_named(string folder, string? blocking)
    {
        File.WriteAllText(Path.Combine(root, "taken"), "");

        Assert.Equal(blocking == null ? null : Path.Combine(root, blocking), DataFolder.FileInTheWay(Path.Combine(root, folder)));
    }
}
