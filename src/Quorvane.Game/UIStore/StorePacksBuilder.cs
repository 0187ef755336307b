/*
 * Builds a container sized for the row, then parents the optional heading and the tiles to it.
 * GroupStoreElement's Init gathers the container's children, heading included, so they must be in
 * place before it runs.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.IAPStore;

/// <summary>A row of packs: its heading over tiles side by side, one per product, popping in together.</summary>
public static class StorePacksBuilder
{
    public const float HEADING_HEIGHT = 80f;

    public static GroupStoreElement Build(UIStore store, Transform column, StoreRowData row)
    {
        var tile = StoreLooks.Tile;
        var tileSize = tile.Layout.Size;
        var hasHeading = !string.IsNullOrEmpty(row.title);
        var height = tileSize.Y + (hasHeading ? HEADING_HEIGHT : 0f);
        var group = UI.CreateObject("Packs", column).Rect();
        group.SetBoth(Vector2.Zero, new Vector2(StoreLooks.COLUMN_WIDTH, height));
        if (hasHeading)
            UIBuild.Line("Heading", group, row.title, 46f, UIPalette.Title, new Vector2(0f, height / 2f - HEADING_HEIGHT / 2f), new Vector2(StoreLooks.COLUMN_WIDTH, HEADING_HEIGHT));

        // Spread over the column's width, the tiles' centres an equal step apart.
        var count = row.packs.Length;
        // Three tiles 296 wide in the 940 column get a step of 322: centres at -322, 0 and 322,
        // outer edges flush with the column. One tile takes step 0 and sits centred.
        var step = count > 1 ? (StoreLooks.COLUMN_WIDTH - tileSize.X) / (count - 1) : 0f;
        // Rests the tiles on the row's bottom edge: at height 510 this is -40, leaving the top 80
        // for the heading.
        var y = -height / 2f + tileSize.Y / 2f;
        for (var i = 0; i < count; i++)
        {
            var pack = row.packs[i];
            var position = new Vector2((i - (count - 1) / 2f) * step, y);
            var offer = RewardOfferBuilder.Purchase(group, pack.product + " Offer", pack.title, pack.product, position, tile.Layout);
            StoreRowsBuilder.Dress(store, offer, tile, pack.icon, pack.badge);
        }
        return group.GameObject.AddComponent<GroupStoreElement>();
    }
}
