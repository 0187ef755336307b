namespace Quorvane.Engine;

/// <summary>
/// Replaces a file so that a crash leaves either the old or the new content, never a mix.
/// Every write has a temporary file of its own ("name.&lt;32 hex digits&gt;.tmp"), so writers in
/// several threads or processes never write into each other's file, and a reader of the target
/// only ever opens a complete one.
/// </summary>
public static class AtomicFile
{
    private const string TEMPORARY_EXTENSION = ".tmp";
    private const int UNIQUE_PART_LENGTH = 32;

    /// <summary>Writes to a temporary file beside the target, flushes it to disk and renames it over the target.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var bytes = content.ToArray();
        Write(path, stream => stream.Write(bytes));
    }

    /// <summary>
    /// Streams content into a temporary file, then renames it over the target. Whatever fails
    /// (the writer, a full disk, the rename) leaves the target untouched, removes the temporary
    /// file and is thrown to the caller.
    /// </summary>
    public static void Write(string path, Action<Stream> writeContent)
    {
        var target = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var temporary = TemporaryPathFor(target);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                writeContent(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>A fresh temporary path beside <paramref name="path"/>, in the form <see cref="IsTemporaryName"/> knows.</summary>
    public static string TemporaryPathFor(string path) =>
        path + "." + Guid.NewGuid().ToString("N") + TEMPORARY_EXTENSION;

    /// <summary>Whether a file name is one of the temporary names this class gives, and so never a real file.</summary>
    public static bool IsTemporaryName(string fileName)
    {
        var uniqueStart = fileName.Length - TEMPORARY_EXTENSION.Length - UNIQUE_PART_LENGTH;
        if (uniqueStart < 2 || !fileName.EndsWith(TEMPORARY_EXTENSION, StringComparison.Ordinal) || fileName[uniqueStart - 1] != '.')
            return false;
        return !fileName.AsSpan(uniqueStart, UNIQUE_PART_LENGTH).ContainsAnyExcept("0123456789abcdef");
    }

    /// <summary>
    /// Removes the temporary files that writes cut short by a crash left in <paramref name="folder"/>
    /// (not in its subfolders) and returns how many went. Only safe while no other process writes
    /// there: the caller holds the folder's <see cref="DataFolderLock"/>.
    /// </summary>
    public static int DeleteLeftovers(string folder)
    {
        var removed = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*" + TEMPORARY_EXTENSION))
        {
            if (!IsTemporaryName(Path.GetFileName(file))) continue;
            if (TryDelete(file)) removed++;
        }
        return removed;
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
