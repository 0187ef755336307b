using System.Runtime.InteropServices;
using Quorvane.Engine;

namespace Quorvane.Tests.Save;

/// <summary>
/// A save that exists but cannot be read at all: it is never overwritten. Permission bits do not
/// stop root, so the cases are ones that hold for every user: a file locked by another process,
/// a pipe and a folder in the file's place.
/// </summary>
public sealed class SaveReadErrorTests
{
    [Fact]
    public void A_locked_save_is_moved_aside_whole_and_the_next_write_does_not_touch_it()
    {
        using var save = new SaveHost();
        var good = SaveBytes.Encode(("counter", "{\"count\":50}"));
        File.WriteAllBytes(save.SavePath, good);

        using (new FileStream(save.SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            SaveController.Init(0, false, -1);
            SaveController.GetSaveObject<Counter>("counter")!.count = 1;
            SaveController.Save(true, false);
        }

        var error = Assert.Single(save.Logs.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("it is kept as save.bad", error.Message);
        Assert.Equal(good, File.ReadAllBytes(save.SavePath + ".bad"));
        Assert.Contains("\"count\":1", SaveBytes.Json(save.SavePath, "counter"));
    }

    [Fact]
    public void A_pipe_in_the_save_s_place_neither_blocks_start_up_nor_takes_the_writes()
    {
        if (OperatingSystem.IsWindows()) return; // pipes in the file system are a Unix thing
        using var save = new SaveHost();
        Assert.Equal(0, mkfifo(save.SavePath, 0b110_110_110));

        SaveController.Init(0, false, -1);
        SaveController.Save(true, false);

        Assert.True(save.Logs.Contains("The save could not be read (the file is empty)", LogLevel.Error));
        Assert.Empty(SaveBytes.Decode(save.SavePath).saveObjects!);
        Assert.True(File.Exists(save.SavePath + ".bad"));
    }

    [Fact]
    public void A_folder_in_the_save_s_place_holds_back_every_write_until_it_is_gone()
    {
        using var save = new SaveHost();
        Directory.CreateDirectory(save.SavePath);
        var mine = Path.Combine(save.SavePath, "mine.txt");
        File.WriteAllText(mine, "not the game's");

        SaveController.Init(0, false, -1);
        SaveController.GetSaveObject<Counter>("counter")!.count = 5;
        SaveController.Save(true, false);
        SaveController.Save(true, true);
        SaveController.WaitForPendingWrites();

        var error = Assert.Single(save.Logs.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("progress is not saved until it can be moved", error.Message);
        Assert.Equal("not the game's", File.ReadAllText(mine));

        Directory.Delete(save.SavePath, recursive: true);
        SaveController.Save(true, false);

        Assert.True(save.Logs.Contains("saving resumes"));
        Assert.Contains("\"count\":5", SaveBytes.Json(save.SavePath, "counter"));
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);
}
