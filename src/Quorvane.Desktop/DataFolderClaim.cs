using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>
/// Settles the data folder before the window opens: it must be a folder, and one copy of the game
/// uses it at a time. The copy that holds it clears what interrupted writes left there. A folder
/// that cannot be written is let through: the host plays it without saving and says so.
/// </summary>
internal static class DataFolderClaim
{
    /// <summary>
    /// Returns the exit code when the run must not start, having said why on <paramref name="errors"/>;
    /// otherwise null, with the folder's lock in <paramref name="held"/> when it could be taken.
    /// </summary>
    public static int? Claim(string folder, bool namedByFlag, TextWriter errors, out DataFolderLock? held)
    {
        held = null;
        if (DataFolder.FileInTheWay(folder) is { } file)
        {
            var what = Same(file, folder) ? $"'{file}' is a file" : $"'{file}' is a file, so '{folder}' cannot be made";
            errors.WriteLine(namedByFlag ? $"--data-dir needs a folder, but {what}." : $"The data folder must be a folder, but {what}.");
            errors.WriteLine(CommandLine.USAGE);
            return Program.EXIT_USAGE;
        }
        if (DataFolder.WhyNotWritable(folder) != null) return null;
        held = DataFolderLock.TryAcquire(folder, out var heldElsewhere, out var problem);
        if (heldElsewhere)
        {
            errors.WriteLine($"Quorvane is already running with the data folder '{folder}'. Close it first, or give this copy a folder of its own with --data-dir.");
            return Program.EXIT_FAILED;
        }
        if (held == null)
        {
            Log.Warning($"[Data Folder]: Could not lock {folder} ({problem}); a second copy started on it would not be stopped.");
            return null;
        }
        var removed = AtomicFile.DeleteLeftovers(folder);
        if (removed > 0) Log.Info($"[Data Folder]: Removed {removed} temporary files that interrupted writes left in {folder}.");
        return null;
    }

    private static bool Same(string a, string b) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)) == Path.TrimEndingDirectorySeparator(Path.GetFullPath(b));
}
