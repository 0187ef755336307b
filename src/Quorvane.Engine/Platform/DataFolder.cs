namespace Quorvane.Engine;

/// <summary>Where the program keeps its files: --data-dir, then QUORVANE_DATA_DIR, then the XDG data folder.</summary>
public static class DataFolder
{
    public const string ENVIRONMENT_VARIABLE = "QUORVANE_DATA_DIR";

    public static string Resolve(string? commandLineOverride, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(commandLineOverride)) return Path.GetFullPath(commandLineOverride);
        var fromEnvironment = environment(ENVIRONMENT_VARIABLE);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "quorvane");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "quorvane");
    }

    /// <summary>The file that stands where <paramref name="folder"/> or one of its parents should be, or null.</summary>
    public static string? FileInTheWay(string folder)
    {
        for (var path = Path.GetFullPath(folder); !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path)) return path;
            if (Directory.Exists(path)) return null;
        }
        return null;
    }

    /// <summary>
    /// Creates <paramref name="folder"/> if needed and writes a scratch file into it. Returns null
    /// when that works, else the system's reason. Permission bits alone would not tell: they do not
    /// stop an administrator, and a read-only or full disk has none to read.
    /// </summary>
    public static string? WhyNotWritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // Named like a write's temporary file, so a crash between here and the close leaves nothing the next start keeps.
            var scratch = AtomicFile.TemporaryPathFor(Path.Combine(folder, "write-check"));
            using (var stream = new FileStream(scratch, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                stream.WriteByte(0);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }
}
