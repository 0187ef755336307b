using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Where the parts of an offer row sit on its card, in reference units from the centre of a card
/// of <see cref="Size"/>: the title (from <see cref="TitleLeft"/>), the reward entries left to
/// right from <see cref="EntriesLeft"/> (each an icon with its amount at <see cref="AmountOffset"/>
/// from it, put in place of "{0}" in <see cref="AmountFormat"/>), and the pay button. With
/// <see cref="EntriesPerLine"/> set, further entries go on new lines <see cref="LineStep"/> apart
/// and the card grows downwards by as much; the title and entries keep their distance from the
/// card's top, the button from its foot. <see cref="Row"/> is the plain row; a page with a look of
/// its own (the store's rows and tiles) gives its own.
/// </summary>
public sealed record OfferLayout(
    Vector2 Size,
    float TitleLeft,
    float TitleY,
    float TitleWidth,
    float TitleFontSize,
    float EntriesLeft,
    float EntryY,
    float EntryWidth,
    float EntryIconSize,
    Vector2 AmountOffset,
    float AmountFontSize,
    Vector2 ButtonPosition,
    Vector2 ButtonSize,
    HorizontalAlignment TitleAlignment = HorizontalAlignment.Left,
    string AmountFormat = "x{0}",
    int EntriesPerLine = 0,
    float LineStep = 0f,
    HorizontalAlignment AmountAlignment = HorizontalAlignment.Center)
{
    /// <summary>The plain row: title along the top, entries under it, the pay button at the right.</summary>
    public static OfferLayout Row { get; } = new(
        Size: new Vector2(900f, 300f),
        TitleLeft: -420f,
        TitleY: 94f,
        TitleWidth: 600f,
        TitleFontSize: 52f,
        EntriesLeft: -410f,
        EntryY: 6f,
        EntryWidth: 170f,
        EntryIconSize: 110f,
        AmountOffset: new Vector2(0f, -98f),
        AmountFontSize: 44f,
        ButtonPosition: new Vector2(275f, -40f),
        ButtonSize: new Vector2(250f, 120f));

    /// <summary>The centre of entry <paramref name="slot"/> (from 0) on a card of <see cref="Size"/>.</summary>
    public Vector2 EntryPosition(int slot)
    {
        var perLine = EntriesPerLine > 0 ? EntriesPerLine : int.MaxValue;
        return new Vector2(EntriesLeft + EntryWidth * (slot % perLine + 0.5f), EntryY - LineStep * (slot / perLine));
    }

    /// <summary>The card's size with <paramref name="entries"/> entries: taller by a line step for each line after the first.</summary>
    public Vector2 SizeFor(int entries)
    {
        var lines = EntriesPerLine > 0 && entries > 0 ? (entries + EntriesPerLine - 1) / EntriesPerLine : 1;
        return Size with { Y = Size.Y + LineStep * (lines - 1) };
    }
}
