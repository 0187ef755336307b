namespace Quorvane;

/// <summary>The saved stock of one power-up and whether the player has reached the level that opens it.</summary>
public sealed class PUSave : ISaveObject
{
    /// <summary>The stock of a record that was never given its first amount.</summary>
    public const int UNSET_AMOUNT = -1;

    /// <summary>The most a stock may hold; more than any bar shows and far from overflowing.</summary>
    public const int MAX_AMOUNT = 9999;

    public int Amount = UNSET_AMOUNT;
    public bool IsUnlocked;

    public void Flush()
    {
    }
}
