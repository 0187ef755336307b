namespace Quorvane.Engine.Raylib;

/// <summary>
/// Raylib has its own F12 handler that writes "screenshotNNN.png" into the folder that was current
/// when the window opened, restarting the numbers every run. The window is opened from this
/// folder of ours instead, and the folder is emptied after each F12, so the only copy kept is
/// the host's timestamped one and nothing lands in the user's working directory.
/// </summary>
internal sealed class BuiltInCaptureFolder
{
    private const string FOLDER_NAME = ".raylib-captures";
    private const string PATTERN = "screenshot*.png";

    public BuiltInCaptureFolder(string dataFolder)
    {
        Path = System.IO.Path.Combine(dataFolder, FOLDER_NAME);
        Directory.CreateDirectory(Path);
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
}
