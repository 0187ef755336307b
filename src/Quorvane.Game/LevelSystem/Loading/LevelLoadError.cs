namespace Quorvane;

/// <summary>Why a content file was left out: the file, the place in it and the reason.</summary>
public readonly record struct LevelLoadError(string File, string Place, string Reason)
{
    public override string ToString() => $"{File}: {Place}: {Reason}";
}
