namespace Quorvane;

/// <summary>What reading a save file gave: a root, nothing because there is no file, or the reason it could not be read.</summary>
internal readonly record struct SaveRead(GlobalSave? Root, string? Failure)
{
    public static SaveRead Missing => default;

    public static SaveRead Loaded(GlobalSave root) => new(root, null);

    public static SaveRead Unreadable(string failure) => new(null, failure);
}
