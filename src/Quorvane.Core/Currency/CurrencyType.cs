namespace Quorvane;

/// <summary>The game's soft currencies; the names are keys in remote records and icon markup.</summary>
public enum CurrencyType
{
    Coins = 0,
}
