namespace Quorvane.Engine.Raylib;

/// <summary>
/// Raylib has its own F12 handler that writes "screenshotNNN.png" into the folder that was current
/// when the window opened, restarting the numbers every run. The window is opened from this
/// folder of ours instead, and the folder is emptied after each F12, so the only copy kept is
/// the host's timestamped one and nothing lands in the user's working directory. When the data
/// folder cannot take it (read-only), a folder of this run's own in the system's temporary
/// folder does, and goes when the run ends.
/// </summary>
internal sealed class BuiltInCaptureFolder : IDisposable
{
    private const string FOLDER_NAME = ".raylib-captures";
    private const string PATTERN = "screenshot*.png";

    private readonly bool ownsPath;

    public BuiltInCaptureFolder(string dataFolder)
    {
        try
        {
            Path = Directory.CreateDirectory(System.IO.Path.Combine(dataFolder, FOLDER_NAME)).FullName;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Path = Directory.CreateTempSubdirectory("quorvane-captures-").FullName;
            ownsPath = true;
        }
    }

    public string Path { get; }

    /// <summary>Runs <paramref name="openWindow"/> with this folder as the working directory, then restores it.</summary>
    public void OpenWindowFromHere(Action openWindow)
    {
        var previous = Environment.CurrentDirectory;
        Environment.CurrentDirectory = Path;
        try
        {
            openWindow();
        }
        finally
        {
            Environment.CurrentDirectory = previous;
        }
    }

    public void Clear()
    {
        foreach (var file in Directory.GetFiles(Path, PATTERN))
        {
            try { File.Delete(file); }
            catch (IOException exception) { Log.Warning($"[Screenshot]: Could not remove {file}: {exception.Message}"); }
        }
    }

    public void Dispose()
    {
        if (!ownsPath) return;
        try { Directory.Delete(Path, recursive: true); }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException) { }
    }
}
