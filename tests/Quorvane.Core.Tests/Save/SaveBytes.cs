using System.Text;

namespace Quorvane.Tests.Save;

/// <summary>Save files made in the test: encoded from records, read back by key, and changed at one known spot.</summary>
internal static class SaveBytes
{
    public static byte[] Encode(params (string Key, string Json)[] records)
    {
        var containers = records.Select(r => new SavedDataContainer(SaveKeyHash.Hash(r.Key), r.Json) { Restored = true }).ToArray();
        var root = new GlobalSave { saveObjects = containers, saveObjectsList = new List<SavedDataContainer>(containers) };
        using var stream = new MemoryStream();
        SaveFileEncoder.Write(root, stream);
        return stream.ToArray();
    }

    public static GlobalSave Decode(string path)
    {
        using var stream = File.OpenRead(path);
        return SaveFileDecoder.Read(stream);
    }

    public static string Json(string path, string key) => Decode(path).saveObjects!.Single(c => c.hash == SaveKeyHash.Hash(key)).json!;

    /// <summary>Replaces the one place where <paramref name="find"/> occurs.</summary>
    public static byte[] Patch(byte[] file, byte[] find, byte[] replacement)
    {
        var at = file.AsSpan().IndexOf(find);
        Assert.True(at >= 0 && file.AsSpan(at + 1).IndexOf(find) < 0, "the spot to change occurs exactly once");
        return [.. file[..at], .. replacement, .. file[(at + find.Length)..]];
    }

    /// <summary>A name as the format writes it: its length, then its bytes.</summary>
    public static byte[] Name(string text) => [(byte)text.Length, .. Encoding.ASCII.GetBytes(text)];

    public static byte[] Int(int value) => BitConverter.GetBytes(value);

    /// <summary>The head of a one-dimensional array of record slots with the given id and declared length.</summary>
    public static byte[] SlotArray(int id, int length) =>
        [NrbfRecord.BINARY_ARRAY, .. Int(id), NrbfRecord.ARRAY_SINGLE, .. Int(1), .. Int(length), NrbfRecord.TYPE_CLASS, .. Name(SaveFileEncoder.CONTAINER_TYPE), .. Int(2)];

    public static byte[] Reference(int id) => [NrbfRecord.MEMBER_REFERENCE, .. Int(id)];
}
