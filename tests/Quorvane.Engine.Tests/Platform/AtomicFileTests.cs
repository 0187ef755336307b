/*
 * Checks that AtomicFile replaces a file as a whole, cleans up after a failed write and deletes
 * only its own leftovers. xUnit makes a new instance for each test case, so each works in a fresh
 * temporary folder that Dispose removes. Block fills a file with one repeated byte, so a mix of
 * two writes shows as differing bytes, and FileNames reveals stray files.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Platform;

/// <summary>Atomic replacement of one file by writers that race, fail half-way or crash.</summary>
public sealed class AtomicFileTests : IDisposable
{
    /// <summary>
    /// Far larger than FileStream's default 4096-byte buffer, which gives a reader a chance to
    /// catch a write that is not atomic.
    /// </summary>
    private const int BLOCK_BYTES = 48 * 1024;

    private readonly string folder = Directory.CreateTempSubdirectory("quorvane-atomic-").FullName;

    private string Target => Path.Combine(folder, "prefs.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Writers_racing_on_one_file_all_succeed_and_a_reader_only_ever_sees_a_whole_write()
    {
        // The file must exist before the reader starts, or its first open could fail and count as
        // a failure.
        AtomicFile.Write(Target, Block(0));
        var failures = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var writing = true;
        var writers = Enumerable.Range(1, 4).Select(writer => new Thread(() =>
        {
            for (var round = 0; round < 40; round++)
            {
                // Caught here because an unhandled exception on a thread would end the test
                // process.
                try { AtomicFile.Write(Target, Block(writer)); }
                catch (Exception exception) { failures.Enqueue($"writer {writer}: {exception.Message}"); }
            }
        })).ToArray();
        var reader = new Thread(() =>
        {
            while (Volatile.Read(ref writing))
            {
                try
                {
                    // Opened as the save reads its file: shared for reading.
                    using var stream = new FileStream(Target, FileMode.Open, FileAccess.Read, FileShare.Read);
                    // One spare byte exposes a file that is too long: it reads as 49153 bytes, not
                    // 49152.
                    var content = new byte[BLOCK_BYTES + 1];
                    var length = stream.ReadAtLeast(content, content.Length, throwOnEndOfStream: false);
                    if (length != BLOCK_BYTES || content.AsSpan(0, length).ContainsAnyExcept(content[0]))
                        failures.Enqueue($"reader saw a torn file of {length} bytes");
                }
                catch (IOException exception) { failures.Enqueue($"reader: {exception.Message}"); }
            }
        });

        reader.Start();
        foreach (var writer in writers) writer.Start();
        foreach (var writer in writers) writer.Join();
        // Cleared only after the writers have ended, so the reader keeps checking throughout the
        // race; joining the reader first would never return.
        Volatile.Write(ref writing, false);
        reader.Join();

        Assert.Empty(failures.Distinct());
        Assert.Equal(["prefs.json"], FileNames());
    }

    /// <summary>
    /// The data is static and cannot know the instance's folder, so each case takes the target path
    /// as an argument.
    /// </summary>
    public static TheoryData<string, Action<string>> FailedWrites => new()
    {
        // A full disk fails the write or the flush; the writer's own fault looks the same to the file.
        { "the content fails half-way", path => AtomicFile.Write(path, stream =>
            {
                stream.Write(Block(7));
                throw new IOException("No space left on device");
            }) },
        // A folder where the file should be refuses the rename after the temporary file is complete.
        { "the rename is refused (bytes)", path => AtomicFile.Write(ReplacedByFolder(path), Block(7)) },
        { "the rename is refused (stream)", path => AtomicFile.Write(ReplacedByFolder(path), stream => stream.Write(Block(7))) },
    };

    [Theory]
    [MemberData(nameof(FailedWrites))]
    public void A_failed_write_reports_the_failure_and_leaves_no_temporary_file(string failure, Action<string> write)
    {
        AtomicFile.Write(Path.Combine(folder, "save"), Block(1));
        // FileNames lists files only, so the folder some cases put at the target does not count as
        // a difference.
        var before = FileNames();

        Assert.ThrowsAny<IOException>(() => write(Target));

        Assert.True(before.SequenceEqual(FileNames()), $"{failure}: left {string.Join(", ", FileNames())}");
        Assert.Equal(Block(1), File.ReadAllBytes(Path.Combine(folder, "save")));
    }

    [Fact]
    public void Leftovers_of_interrupted_writes_are_removed_and_every_other_file_is_kept()
    {
        // Near misses that must survive: the last has 31 hex digits and then an X where a 32nd
        // would stand.
        string[] kept = ["save", "prefs.json", "save.bad", "notes.tmp", "prefs.json.tmp", "save.0123456789abcdef0123456789abcdeX.tmp"];
        foreach (var name in kept) File.WriteAllText(Path.Combine(folder, name), name);
        // "save" appears twice because two temporary paths for one target must differ; equal ones
        // would leave two files, not the three counted below.
        var leftovers = new[] { "save", "prefs.json", "save" }.Select(AtomicFile.TemporaryPathFor).Select(Path.GetFileName).ToArray();
        foreach (var name in leftovers) File.WriteAllText(Path.Combine(folder, name!), "half a write");
        Directory.CreateDirectory(Path.Combine(folder, "screenshots"));
        File.WriteAllText(Path.Combine(folder, "screenshots", leftovers[0]!), "not at the top");

        Assert.Equal(3, AtomicFile.DeleteLeftovers(folder));

        Assert.Equal(kept.Order(StringComparer.Ordinal), FileNames());
        Assert.True(File.Exists(Path.Combine(folder, "screenshots", leftovers[0]!)));
    }

    /// <summary>
    /// Sorted because Directory.GetFiles promises no order.
    /// </summary>
    private string[] FileNames() =>
        Directory.GetFiles(folder).Select(f => Path.GetFileName(f)!).Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Runs while the arguments of Write are evaluated, so the folder is in place before the write
    /// begins.
    /// </summary>
    private static string ReplacedByFolder(string path)
    {
        Directory.CreateDirectory(Path.Combine(path, "inside"));
        return path;
    }

    /// <summary>
    /// Each writer has its own letter: 0 gives 'a', 1 gives 'b', 7 gives 'h'.
    /// </summary>
    private static byte[] Block(int writer) => Enumerable.Repeat((byte)('a' + writer), BLOCK_BYTES).ToArray();
}
