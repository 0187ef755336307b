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
    private static volatile bool dataFolderWritable = true;

    /// <summary>Wraps the output stream of every write; lets tests break a write half-way.</summary>
    internal static Func<Stream, Stream>? OutputFilter { get; set; }

    /// <summary>Real time one decode of a save may take; lets tests run out of it at once.</summary>
    internal static TimeSpan DecodeTimeLimit { get; set; } = SaveFileDecoder.TIME_LIMIT;

    /// <summary>Caches the folder and whether it can be written; a folder that cannot runs the game without saving, and writes are skipped quietly.</summary>
    public static void Init()
    {
        persistentDataPath = Application.PersistentDataPath;
        dataFolderWritable = Application.IsDataFolderWritable;
    }

    /// <summary>Forgets the cached folder and the test hooks; the next host's folder is read on its first use.</summary>
    public static void UnloadStatic()
    {
        persistentDataPath = "";
        dataFolderWritable = true;
        OutputFilter = null;
        DecodeTimeLimit = SaveFileDecoder.TIME_LIMIT;
    }

    public static string GetPersistentDataPath()
    {
        if (string.IsNullOrEmpty(persistentDataPath)) Init();
        return persistentDataPath;
    }

    /// <summary>
    /// Reads a save root. A missing file gives none. A file that exists but cannot be read (damaged,
    /// foreign, too large, locked, not a file) is reported, moved aside as "name.bad" (older copies
    /// shift to "name.bad.1" and on) and gives none; one that cannot be moved is not overwritten.
    /// </summary>
    public static GlobalSave? Deserialize(string fileName, bool logIfFileNotExists = false)
    {
        var path = PathAtPDP(fileName);
        var read = SaveFileReader.Read(path, DecodeTimeLimit);
        if (read.Failure != null)
        {
            UnreadableSaves.SetAside(path, read.Failure);
            return null;
        }
        if (read.Root == null && logIfFileNotExists) Log.Warning("File at path : \"" + path + "\" does not exist.");
        return read.Root;
    }

    /// <summary>Replaces the file atomically: a failed or interrupted write leaves the previous file whole.</summary>
    public static void Serialize(GlobalSave objectToSerialize, string fileName)
    {
        var path = PathAtPDP(fileName);
        if (!dataFolderWritable || !UnreadableSaves.MayReplace(path)) return;
        var filter = OutputFilter;
        AtomicFile.Write(path, stream =>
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

    /// <summary>Keeps a copy of the file as it is now, beside it; for a save holding a record text that could not be read.</summary>
    public static void KeepCopy(string fileName)
    {
        // Nothing is written to a folder that cannot be, so the text stays in the file anyway.
        var path = PathAtPDP(fileName);
        if (dataFolderWritable) UnreadableSaves.KeepCopy(path);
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
}
