using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// File utility of the save: every file name is relative to the persistent data folder, whose
/// path is cached on the main thread because the writer thread must not ask the platform.
/// </summary>
public static class Serializer
{
    /// <summary>Suffix of the copy kept of a file that could not be read, for recovery by hand.</summary>
    public const string UNREADABLE_SUFFIX = ".bad";

    private static volatile string persistentDataPath = "";

    /// <summary>Wraps the output stream of every write; lets tests break a write half-way.</summary>
    internal static Func<Stream, Stream>? OutputFilter { get; set; }

    public static void Init() => persistentDataPath = Application.PersistentDataPath;

    /// <summary>Forgets the cached folder and the test filter; the next host's folder is read on its first use.</summary>
    public static void UnloadStatic()
    {
        persistentDataPath = "";
        OutputFilter = null;
    }

    public static string GetPersistentDataPath()
    {
        if (string.IsNullOrEmpty(persistentDataPath)) Init();
        return persistentDataPath;
    }

    /// <summary>
    /// Reads a save root. A missing file gives none; an unreadable or foreign one logs the
    /// decoding error, is kept beside the original as "name.bad" and gives none.
    /// </summary>
    public static GlobalSave? Deserialize(string fileName, bool logIfFileNotExists = false)
    {
        var path = PathAtPDP(fileName);
        if (!File.Exists(path))
        {
            if (logIfFileNotExists) Log.Warning("File at path : \"" + path + "\" does not exist.");
            return null;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return SaveFileDecoder.Read(stream);
        }
        catch (InvalidDataException exception)
        {
            Log.Error(SaveController.LOG_PREFIX + exception.Message);
            KeepUnreadable(path);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(SaveController.LOG_PREFIX + exception.Message);
            return null;
        }
    }

    /// <summary>Replaces the file atomically: a failed or interrupted write leaves the previous file whole.</summary>
    public static void Serialize(GlobalSave objectToSerialize, string fileName)
    {
        var filter = OutputFilter;
        AtomicFile.Write(PathAtPDP(fileName), stream =>
        {
            if (filter == null)
            {
                SaveFileEncoder.Write(objectToSerialize, stream);
                return;
            }
            using var filtered = filter(stream);
            SaveFileEncoder.Write(objectToSerialize, filtered);
        });
    }

    public static bool FileExistsAtPDP(string fileName) => File.Exists(PathAtPDP(fileName));

    public static bool FileExistsAtPath(string absolutePath) => File.Exists(absolutePath);

    public static bool FileExistsAtPath(string directoryPath, string fileName) => File.Exists(Path.Combine(directoryPath, fileName));

    public static void DeleteFileAtPDP(string fileName) => DeleteFileAtPath(PathAtPDP(fileName));

    public static void DeleteFileAtPath(string absolutePath)
    {
        if (File.Exists(absolutePath)) File.Delete(absolutePath);
    }

    public static void DeleteFileAtPath(string directoryPath, string fileName) => DeleteFileAtPath(Path.Combine(directoryPath, fileName));

    private static string PathAtPDP(string fileName) => Path.Combine(GetPersistentDataPath(), fileName);

    private static void KeepUnreadable(string path)
    {
        try
        {
            File.Copy(path, path + UNREADABLE_SUFFIX, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{SaveController.LOG_PREFIX}Could not keep a copy of the unreadable save: {exception.Message}");
        }
    }
}
