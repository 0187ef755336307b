using System.Diagnostics;
using Quorvane.Engine;

namespace Quorvane.Tests.Platform;

/// <summary>
/// A data folder the game cannot write to, and one that another holder has locked. Tests run as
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

    [Fact]
    public void A_held_folder_is_refused_to_a_second_holder_until_the_first_lets_go()
    {
        var first = DataFolderLock.TryAcquire(root, out _, out _);
        Assert.NotNull(first);

        Assert.Null(DataFolderLock.TryAcquire(root, out var heldElsewhere, out var problem));
        Assert.True(heldElsewhere);
        Assert.Null(problem);

        first.Dispose();
        using var second = DataFolderLock.TryAcquire(root, out heldElsewhere, out _);
        Assert.NotNull(second);
        Assert.False(heldElsewhere);
    }

    [Fact]
    public void A_lock_file_left_by_a_crashed_run_does_not_block_the_next_start()
    {
        File.WriteAllText(Path.Combine(root, DataFolderLock.FILE_NAME), "written by a run that was killed");

        using var held = DataFolderLock.TryAcquire(root, out var heldElsewhere, out var problem);

        Assert.NotNull(held);
        Assert.Equal((false, null), (heldElsewhere, problem));
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_lock_file_is_a_problem_not_another_copy()
    {
        var file = Path.Combine(root, "taken");
        File.WriteAllText(file, "");

        Assert.Null(DataFolderLock.TryAcquire(Path.Combine(file, "data"), out var heldElsewhere, out var problem));

        Assert.False(heldElsewhere);
        Assert.NotNull(problem);
    }

    [Fact]
    public void Another_process_holding_the_lock_blocks_it_and_being_killed_releases_it()
    {
        // util-linux's flock(1) takes the same kernel lock as the runtime does on Linux; other systems have no such tool at hand.
        if (!OperatingSystem.IsLinux()) return;
        var lockFile = Path.Combine(root, DataFolderLock.FILE_NAME);
        // --no-fork keeps the lock in the one process that is killed, as a game's own lock is.
        var holder = Process.Start(new ProcessStartInfo("flock", ["--exclusive", "--no-fork", lockFile, "sh", "-c", "echo held; exec sleep 120"])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        try
        {
            Assert.Equal("held", holder.StandardOutput.ReadLine());
            Assert.Null(DataFolderLock.TryAcquire(root, out var heldElsewhere, out _));
            Assert.True(heldElsewhere);

            holder.Kill();
            holder.WaitForExit();

            using var after = DataFolderLock.TryAcquire(root, out heldElsewhere, out _);
            Assert.NotNull(after);
        }
        finally
        {
            if (!holder.HasExited) holder.Kill(entireProcessTree: true);
            holder.Dispose();
        }
    }
}
