namespace Quorvane;

/// <summary>Display options of a currency.</summary>
public sealed class CurrencyData
{
    /// <summary>Whether balance panels show this currency even when nothing on the page prices in it.</summary>
    public bool displayAlways;

    public bool DisplayAlways => displayAlways;
}
