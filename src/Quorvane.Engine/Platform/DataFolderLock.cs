namespace Quorvane.Engine;

/// <summary>
/// One running copy of the game per data folder. The lock is the operating system's exclusive
/// lock on an open file ("instance.lock"), not the file itself: the kernel drops it when the
/// process ends however it ends, so a lock file a crash left behind never blocks the next start.
/// The file stays in place on release; deleting it would let two starts lock two different files.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "instance.lock";

    private readonly FileStream held;

    private DataFolderLock(FileStream held) => this.held = held;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>. Returns null when it cannot: then
    /// <paramref name="heldElsewhere"/> says whether another open holds it (another copy of the
    /// game), and <paramref name="problem"/> says why otherwise.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out bool heldElsewhere, out string? problem)
    {
        heldElsewhere = false;
        problem = null;
        try
        {
            Directory.CreateDirectory(folder);
            // FileShare.None is an exclusive flock on Unix and a sharing mode on Windows; both end with the process.
            var stream = new FileStream(Path.Combine(folder, FILE_NAME), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(stream);
        }
        catch (IOException exception) when (IsHeldByAnotherOpen(exception))
        {
            heldElsewhere = true;
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = exception.Message;
            return null;
        }
    }

    public void Dispose() => held.Dispose();

    // The runtime reports a refused lock with the system's own code: EWOULDBLOCK on Unix, a sharing or lock violation on Windows.
    private static bool IsHeldByAnotherOpen(IOException exception)
    {
        if (OperatingSystem.IsWindows()) return (exception.HResult & 0xFFFF) is 32 or 33;
        var wouldBlock = OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 35 : 11;
        return exception.HResult == wouldBlock;
    }
}
