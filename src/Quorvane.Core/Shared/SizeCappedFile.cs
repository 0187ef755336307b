namespace Quorvane;

/// <summary>Reads outside text files whole only when they are small enough, so a huge file is never loaded into memory.</summary>
public static class SizeCappedFile
{
    private const int CHUNK = 16 * 1024;

    /// <summary>
    /// The file's text, when it holds at most <paramref name="maxBytes"/> bytes; otherwise false
    /// with <paramref name="length"/> the size seen. The cap also holds while reading, so a file
    /// that grows after its size was checked is still refused. I/O failures throw as
    /// <see cref="File.ReadAllText(string)"/> does.
    /// </summary>
    public static bool TryReadAllText(string path, int maxBytes, out string text, out long length)
    {
        text = string.Empty;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        length = stream.Length;
        if (length > maxBytes) return false;
        var bytes = new MemoryStream((int)length);
        var chunk = new byte[CHUNK];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (bytes.Length + read > maxBytes)
            {
                length = bytes.Length + read;
                return false;
            }
            bytes.Write(chunk, 0, read);
        }
        bytes.Position = 0;
        using var reader = new StreamReader(bytes, detectEncodingFromByteOrderMarks: true);
        text = reader.ReadToEnd();
        return true;
    }
}
