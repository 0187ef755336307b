/*
 * Exercises the step that claims the data folder, which returns null when the program may go on
 * and an exit code when it must stop. On success the caller receives a DataFolderLock through the
 * out parameter and owns it until disposal; on refusal that parameter is null and the reason goes
 * to the error writer. Each test works under its own temporary root, deleted afterwards.
 */
using Quorvane.Desktop;
using Quorvane.Engine;

namespace Quorvane.Tests;

/// <summary>What the executable does with its data folder before the window opens.</summary>
public sealed class DataFolderClaimTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("quorvane-claim-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The rows are static and so are built without knowing the instance's random root; "{root}"
    /// marks where the test inserts it. The flag chooses the opening words of the message, a
    /// trailing slash is dropped from the path shown, and a file higher up the path names both the
    /// obstacle and the folder that it blocks.
    /// </summary>
    public static TheoryData<string, bool, string> FilesInTheWay => new()
    {
        { "taken", true, "--data-dir needs a folder, but '{root}/taken' is a file." },
        { "taken/", true, "--data-dir needs a folder, but '{root}/taken' is a file." },
        { "taken/quorvane", true, "--data-dir needs a folder, but '{root}/taken' is a file, so '{root}/taken/quorvane' cannot be made." },
        { "taken", false, "The data folder must be a folder, but '{root}/taken' is a file." },
    };

    [Theory]
    [MemberData(nameof(FilesInTheWay))]
    public void A_file_where_the_folder_should_be_is_refused_like_a_bad_flag(string folder, bool namedByFlag, string reason)
    {
        File.WriteAllText(Path.Combine(root, "taken"), "keep me");
        var errors = new StringWriter();

        var exitCode = DataFolderClaim.Claim(Path.Combine(root, folder), namedByFlag, errors, out var held);

        Assert.Equal(Program.EXIT_USAGE, exitCode);
        Assert.Null(held);
        Assert.Equal(reason.Replace("{root}", root) + "\n" + CommandLine.USAGE + "\n", errors.ToString().ReplaceLineEndings("\n"));
        // The refusal must leave the user's file as it was.
        Assert.Equal("keep me", File.ReadAllText(Path.Combine(root, "taken")));
    }

    [Fact]
    public void A_second_copy_on_a_held_folder_says_so_and_does_not_start()
    {
        // Held until the method ends, so the claim below meets a live lock even though both are in
        // one process.
        using var first = DataFolderLock.TryAcquire(root, out _, out _);
        var errors = new StringWriter();

        var exitCode = DataFolderClaim.Claim(root, namedByFlag: true, errors, out var held);

        Assert.Equal(Program.EXIT_FAILED, exitCode);
        Assert.Null(held);
        Assert.Equal(
            $"Quorvane is already running with the data folder '{root}'. Close it first, or give this copy a folder of its own with --data-dir.\n",
            errors.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void The_copy_that_holds_the_folder_clears_what_interrupted_writes_left_and_keeps_the_rest()
    {
        // Uses the product's own naming for temporary files, so the leftover is one that the
        // clean-up recognises.
        var leftover = AtomicFile.TemporaryPathFor(Path.Combine(root, "save"));
        File.WriteAllText(leftover, "half a save");
        File.WriteAllText(Path.Combine(root, "save"), "the save");

        using (var _ = Claimed(root))
        {
            Assert.False(File.Exists(leftover));
            Assert.Equal("the save", File.ReadAllText(Path.Combine(root, "save")));
            // A further claim fails while the first is held, which shows that the clean-up did not
            // release the lock.
            Assert.Equal(Program.EXIT_FAILED, DataFolderClaim.Claim(root, true, TextWriter.Null, out var _));
        }

        // Leaving the block disposed the lock, so the same folder can be claimed again.
        using var again = Claimed(root);
    }

    [Fact]
    public void A_folder_that_does_not_exist_yet_is_made_and_held()
    {
        // Neither "new" nor "quorvane" exists, so parent folders have to be created too.
        var folder = Path.Combine(root, "new", "quorvane");

        using var held = Claimed(folder);

        Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FILE_NAME)));
    }

    /// <summary>
    /// Claims a folder that must be free, checking for a null exit code and no error text. The
    /// caller must dispose the result before the root is deleted.
    /// </summary>
    private static DataFolderLock Claimed(string folder)
    {
        var errors = new StringWriter();
        Assert.Null(DataFolderClaim.Claim(folder, true, errors, out var held));
        Assert.Empty(errors.ToString());
        return Assert.IsType<DataFolderLock>(held);
    }
}
