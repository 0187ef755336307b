using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.IAPStore;

/// <summary>
/// The store's offers: the plain row with its picture on the left, the big card that heads the
/// store, and the tiles of a row of packs with the picture on top. Amounts read bare ("2.5K").
/// </summary>
public static class StoreLooks
{
    public const float COLUMN_WIDTH = 940f;

    private const string AMOUNT_FORMAT = "{0}";

    /// <summary>A row: picture on the left, title and what it gives beside it two a line, the pay button at the right.</summary>
    public static StoreOfferLook Row { get; } = new(
        new OfferLayout(
            Size: new Vector2(COLUMN_WIDTH, 280f),
            TitleLeft: -235f,
            TitleY: 62f,
            TitleWidth: 440f,
            TitleFontSize: 54f,
            // As on the big card: the icon near its slot's left end, the amount beside it.
            EntriesLeft: -315f,
            EntryY: -40f,
            EntryWidth: 220f,
            EntryIconSize: 70f,
            AmountOffset: new Vector2(160f, 0f),
            AmountFontSize: 46f,
            ButtonPosition: new Vector2(318f, 0f),
            ButtonSize: new Vector2(240f, 116f),
            AmountFormat: AMOUNT_FORMAT,
            // A third entry would run under the pay button: two a line, the card growing for more.
            EntriesPerLine: 2,
            LineStep: 90f,
            AmountAlignment: HorizontalAlignment.Left),
        PicturePosition: new Vector2(-350f, 0f),
        PictureSize: 190f,
        BadgePosition: new Vector2(-330f, 130f),
        BadgeSize: new Vector2(240f, 64f));

    /// <summary>
    /// The big card: a larger picture, two rewards a line, each with its amount beside its icon (the
    /// card grows a line for every two more), and a wide pay button under them.
    /// </summary>
    public static StoreOfferLook Featured { get; } = new(
        new OfferLayout(
            Size: new Vector2(COLUMN_WIDTH, 400f),
            TitleLeft: -170f,
            TitleY: 128f,
            TitleWidth: 600f,
            TitleFontSize: 62f,
            // Each entry's icon near its slot's left end, its amount reading on from the icon.
            EntriesLeft: -335f,
            EntryY: 36f,
            EntryWidth: 325f,
            EntryIconSize: 72f,
            AmountOffset: new Vector2(212f, 0f),
            AmountFontSize: 40f,
            ButtonPosition: new Vector2(150f, -116f),
            ButtonSize: new Vector2(460f, 120f),
            AmountFormat: AMOUNT_FORMAT,
            EntriesPerLine: 2,
            LineStep: 96f,
            AmountAlignment: HorizontalAlignment.Left),
        PicturePosition: new Vector2(-340f, 0f),
        PictureSize: 220f,
        BadgePosition: new Vector2(-300f, 192f),
        BadgeSize: new Vector2(300f, 76f),
        Highlighted: true);

    /// <summary>A pack's tile: its name on top, the picture, the coin and amount, the pay button at the foot.</summary>
    public static StoreOfferLook Tile { get; } = new(
        new OfferLayout(
            Size: new Vector2(296f, 430f),
            TitleLeft: -140f,
            TitleY: 168f,
            TitleWidth: 280f,
            TitleFontSize: 40f,
            EntriesLeft: -208f,
            EntryY: -58f,
            EntryWidth: 296f,
            EntryIconSize: 56f,
            AmountOffset: new Vector2(92f, 0f),
            AmountFontSize: 50f,
            ButtonPosition: new Vector2(0f, -150f),
            ButtonSize: new Vector2(240f, 104f),
            TitleAlignment: HorizontalAlignment.Center,
            AmountFormat: AMOUNT_FORMAT),
        PicturePosition: new Vector2(0f, 62f),
        PictureSize: 180f,
        BadgePosition: new Vector2(0f, 212f),
        BadgeSize: new Vector2(190f, 60f));
}
