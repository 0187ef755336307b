/*
 * Checks that progress survives damaged files, failed writes and folders that take no files. Most
 * tests first call GoodFile, which saves a counter at 50, then restart and load again: 50 means
 * the old save was read, 3 means the record started new. Failures are brought about through
 * Serializer.OutputFilter, a blocked folder path or another save wrapper, and are judged by the
 * logs, the bytes on disk and the records in memory.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Save;

public sealed class SaveDurabilityTests
{
    // The good file holds one record: the slot array is object 3 and its entry points at object 5.
    public static TheoryData<string, Func<byte[], byte[]>> Damaged => new()
    {
        { "truncated", good => good[..(good.Length / 2)] },
        { "random", _ => RandomBytes(700) },
        { "foreign", _ => ForeignGraph() },
        { "empty", _ => [] },
        // Declared lengths the file cannot hold: one record stands for two billion empty entries.
        { "declares 2^31 records", good => SaveBytes.Patch(good, [.. SaveBytes.SlotArray(3, 1), .. SaveBytes.Reference(5)],
            [.. SaveBytes.SlotArray(3, 0x7FFFFFC7), NrbfRecord.OBJECT_NULL_MULTIPLE, .. SaveBytes.Int(0x7FFFFFC7)]) },
        { "larger than any save", good => [.. good, .. new byte[SaveFileReader.MAX_SAVE_BYTES - good.Length + 1]] },
        // Graphs that decode but are not a save; read as empty, the next write would erase the progress.
        { "no record list", good => SaveBytes.Patch(good, SaveBytes.Name("saveObjects"), SaveBytes.Name("saveObjectZ")) },
        { "record list is null", good => SaveBytes.Patch(good, [.. SaveBytes.Reference(3), .. SaveBytes.Reference(4)], [NrbfRecord.OBJECT_NULL, .. SaveBytes.Reference(4)]) },
        { "record list is the working list", good => SaveBytes.Patch(good, [.. SaveBytes.Reference(3), .. SaveBytes.Reference(4)], [.. SaveBytes.Reference(4), .. SaveBytes.Reference(4)]) },
        { "record count cut to zero", good => SaveBytes.Patch(good, SaveBytes.SlotArray(3, 1), SaveBytes.SlotArray(3, 0)) },
        { "an entry is a text", good => SaveBytes.Patch(good, [.. SaveBytes.SlotArray(3, 1), .. SaveBytes.Reference(5)],
            [.. SaveBytes.SlotArray(3, 1), NrbfRecord.BINARY_OBJECT_STRING, .. SaveBytes.Int(99), .. SaveBytes.Name("x")]) },
        { "an entry without its key", good => SaveBytes.Patch(good, SaveBytes.Name("hash"), SaveBytes.Name("hasx")) },
    };

    /// <summary>
    /// Each case is a function from the good bytes to the bad ones. The oversized case pads the
    /// file to MAX_SAVE_BYTES + 1, one byte past the limit. The renamed fields keep their length,
    /// so the graph still decodes and only the expected member is missing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged))]
    public void An_unreadable_file_gives_an_empty_root_an_error_and_a_kept_copy(string kind, Func<byte[], byte[]> damage)
    {
        using var save = new SaveHost();
        // GoodFile starts the controller and saves, so the bad bytes go over its file and Restart
        // comes before the Init under test.
        var bad = damage(GoodFile(save));
        File.WriteAllBytes(save.SavePath, bad);
        save.Restart();

        SaveController.Init(0, false, -1);

        Assert.True(SaveController.IsSaveLoaded, kind);
        // A count of 3, not 50, shows that nothing from the bad file was used.
        Assert.Equal(3, SaveController.GetSaveObject<Counter>("counter")!.count);
        Assert.Single(save.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("[Save Controller]: "));
        Assert.Equal(bad, File.ReadAllBytes(save.SavePath + ".bad"));

        // Writing after a bad start must give a file that loads again. The error asserted above is
        // gone from the logs after Restart, so one found at the end would come from the second
        // load.
        SaveController.Save(true, false);
        save.Restart();
        SaveController.Init(0, false, -1);
        Assert.DoesNotContain(save.Logs.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_write_that_fails_half_way_leaves_the_previous_file_loadable()
    {
        using var save = new SaveHost();
        var good = GoodFile(save);
        save.Restart();
        SaveController.Init(0, false, -1);
        SaveController.GetSaveObject<Counter>("counter")!.count = 1234;
        // The new file is about as long as the good one, so half of that length is sure to stop
        // the write part way.
        Serializer.OutputFilter = stream => new FailingStream(stream, failAfter: good.Length / 2);

        SaveController.Save(true, true);
        // The write runs in the background, so its error and its cleanup are there to check only
        // after this wait.
        SaveController.WaitForPendingWrites();

        Assert.True(save.Logs.Contains("[Save Controller]: The save could not be written", LogLevel.Error));
        // The old file stays byte for byte, which works because the new content goes to a
        // temporary file first; that file must be gone as well.
        Assert.Equal(good, File.ReadAllBytes(save.SavePath));
        Assert.Empty(Directory.EnumerateFiles(save.Folder, "save.*.tmp"));
        save.Restart();
        SaveController.Init(0, false, -1);
        Assert.Equal(50, SaveController.GetSaveObject<Counter>("counter")!.count);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_takes_no_save_and_adds_no_error()
    {
        // A file where a folder above the data folder belongs stops every write, an administrator's too.
        var taken = Path.Combine(Path.GetTempPath(), "quorvane-taken-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(taken, "not a folder");
        try
        {
            using var save = new SaveHost(Path.Combine(taken, "quorvane"));
            SaveController.Init(0, false, -1);
            SaveController.GetSaveObject<Counter>("counter")!.count = 4;

            // Both ways of writing are tried, in the background and directly, and neither may log
            // an error.
            SaveController.Save(true, true);
            SaveController.Save(true, false);
            SaveController.WaitForPendingWrites();

            Assert.DoesNotContain(save.Logs.Entries, e => e.Level == LogLevel.Error);
            Assert.Equal("not a folder", File.ReadAllText(taken));
        }
        finally
        {
            // The host is disposed at the end of the try block, before this line, so the path is
            // still blocked while it shuts down.
            File.Delete(taken);
        }
    }

    [Fact]
    public void A_missing_file_is_reported_only_when_asked()
    {
        using var save = new SaveHost();
        Serializer.Init();

        // Null is the answer in both calls; the flag decides only whether the warning is logged.
        Assert.Null(Serializer.Deserialize("nothing", logIfFileNotExists: false));
        Assert.Empty(save.Logs.Entries);
        Assert.Null(Serializer.Deserialize("nothing", logIfFileNotExists: true));
        Assert.True(save.Logs.Contains("File at path : \"" + Path.Combine(save.Folder, "nothing") + "\" does not exist.", LogLevel.Warning));
    }

    [Fact]
    public void Delete_removes_the_file_and_keeps_the_root()
    {
        using var save = new SaveHost();
        GoodFile(save);
        save.Restart();
        SaveController.Init(0, false, -1);

        SaveController.DeleteSaveFile();

        Assert.False(File.Exists(save.SavePath));
        // The live record still answers 50 from memory, while GetGlobalSave lists no records once
        // the file is gone.
        Assert.Equal(50, SaveController.GetSaveObject<Counter>("counter")!.count);
        Assert.Empty(SaveController.GetGlobalSave().saveObjectsList);
    }

    [Fact]
    public void The_browser_back_end_keeps_nothing()
    {
        using var save = new SaveHost();
        // Set before Init, so that loading and saving both go through this wrapper.
        BaseSaveWrapper.ActiveWrapper = new WebGLSaveWrapper();
        SaveController.Init(0, false, -1);
        SaveController.GetSaveObject<Counter>("counter")!.count = 7;

        SaveController.Save(true, true);

        Assert.False(File.Exists(save.SavePath));
        // A forced save ran, yet no record can be read back, so on this back end progress lasts
        // only as long as the run.
        Assert.Empty(SaveController.GetGlobalSave().saveObjectsList);
    }

    /// <summary>
    /// Leaves the controller started with the counter in memory, so callers restart before they
    /// load the file themselves. The write is direct, which lets the bytes be read straight away.
    /// </summary>
    private static byte[] GoodFile(SaveHost save)
    {
        SaveController.Init(0, false, -1);
        SaveController.GetSaveObject<Counter>("counter")!.count = 50;
        SaveController.Save(true, false);
        return File.ReadAllBytes(save.SavePath);
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(17).NextBytes(bytes);
        return bytes;
    }

    // A well-formed graph whose root is some other class.
    private static byte[] ForeignGraph()
    {
        var root = ReferenceFormatter.Graph(default);
        var bytes = ReferenceFormatter.Serialize(root, "Other, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null");
        // Latin-1 maps each byte to one character and back, so the binary parts survive the trip
        // through text. Both names are 19 characters long, which keeps the length stored before
        // the name correct.
        var text = System.Text.Encoding.Latin1.GetString(bytes).Replace("Quorvane.GlobalSave", "Quorvane.OtherThing");
        return System.Text.Encoding.Latin1.GetBytes(text);
    }

    /// <summary>Passes bytes through until a limit, then throws as a full disk would.</summary>
    private sealed class FailingStream(Stream inner, int failAfter) : Stream
    {
        /// <summary>
        /// Counts only bytes that were passed on. Dispose is not overridden, so the inner stream is
        /// left for its owner to close.
        /// </summary>
        private int written;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => written;
        public override long Position { get => written; set => throw new NotSupportedException(); }

        /// <summary>
        /// Sent to the span overload so that the limit is checked in one place.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // Checked before anything is passed on: with a limit of 100 and 90 bytes written, a
            // buffer of 10 still fits, while one of 20 throws and none of it reaches the inner
            // stream.
            if (written + buffer.Length > failAfter) throw new IOException("No space left on device");
            inner.Write(buffer);
            written += buffer.Length;
        }

        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
