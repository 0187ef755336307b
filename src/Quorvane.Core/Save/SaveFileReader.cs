namespace Quorvane;

/// <summary>
/// Reads a save file whole into memory and decodes it, refusing before the read what no save
/// could be: a file larger than the cap, an empty one, or a folder in its place.
/// </summary>
internal static class SaveFileReader
{
    /// <summary>
    /// A save holds a few dozen small records, under ten kilobytes; a mebibyte leaves room for a
    /// hundredfold growth while reading the whole file and decoding it stay in tens of milliseconds.
    /// </summary>
    public const int MAX_SAVE_BYTES = 1 << 20;

    public static SaveRead Read(string path, TimeSpan decodeTimeLimit)
    {
        var info = new FileInfo(path);
        if (!info.Exists) return Directory.Exists(path) ? SaveRead.Unreadable("a folder stands where the save file belongs") : SaveRead.Missing;
        // Pipes and devices also report no length, and reading one could block start-up for good.
        if (info.Length == 0) return SaveRead.Unreadable("the file is empty");
        if (info.Length > MAX_SAVE_BYTES) return SaveRead.Unreadable($"the file is {info.Length} bytes, more than a save can be ({MAX_SAVE_BYTES})");
        byte[] bytes;
        try
        {
            bytes = ReadWhole(path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return SaveRead.Missing;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return SaveRead.Unreadable(exception.Message);
        }
        try
        {
            return SaveRead.Loaded(SaveFileDecoder.Read(new MemoryStream(bytes, writable: false), decodeTimeLimit));
        }
        catch (InvalidDataException exception)
        {
            return SaveRead.Unreadable(exception.Message);
        }
    }

    // The length is taken again from the open file, which may have changed since it was looked at.
    private static byte[] ReadWhole(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MAX_SAVE_BYTES) throw new IOException($"The file grew past {MAX_SAVE_BYTES} bytes while it was opened.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
