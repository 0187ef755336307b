namespace Quorvane;

/// <summary>
/// The numbered copies kept of save files that could not be read in full: "name.bad" is the
/// newest, then "name.bad.1" and so on, <see cref="KEPT_COPIES"/> in all; a new copy pushes the
/// oldest out, so a run of bad starts keeps the last few files and the disk use stays bounded.
/// </summary>
internal static class SaveCopies
{
    public const int KEPT_COPIES = 5;

    public static string NameOf(string path, int age) =>
        age == 0 ? path + Serializer.UNREADABLE_SUFFIX : $"{path}{Serializer.UNREADABLE_SUFFIX}.{age}";

    /// <summary>Renames the file to the newest copy: nothing is read, so it works for a file of any size or one held open elsewhere.</summary>
    public static void MoveAside(string path)
    {
        MakeRoom(path);
        File.Move(path, NameOf(path, 0));
    }

    /// <summary>Copies the file to the newest copy, unless the newest copy already holds the same bytes.</summary>
    public static void CopyAside(string path)
    {
        var newest = NameOf(path, 0);
        if (SameContent(path, newest)) return;
        MakeRoom(path);
        using var source = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        Engine.AtomicFile.Write(newest, target => source.CopyTo(target));
    }

    private static void MakeRoom(string path)
    {
        for (var age = KEPT_COPIES - 1; age > 0; age--)
        {
            var younger = NameOf(path, age - 1);
            if (File.Exists(younger)) File.Move(younger, NameOf(path, age), overwrite: true);
        }
    }

    private static bool SameContent(string path, string copy)
    {
        var original = new FileInfo(path);
        var kept = new FileInfo(copy);
        if (!kept.Exists || kept.Length != original.Length || kept.Length > SaveFileReader.MAX_SAVE_BYTES) return false;
        return File.ReadAllBytes(path).AsSpan().SequenceEqual(File.ReadAllBytes(copy));
    }
}
