namespace Quorvane;

/// <summary>The persisted hints, under <see cref="SAVE_KEY"/>: how many of the free ones the player has used.</summary>
public sealed class HintSave : ISaveObject
{
    public const string SAVE_KEY = "hints";

    public int FreeHintsUsed;

    public void Flush()
    {
    }
}
