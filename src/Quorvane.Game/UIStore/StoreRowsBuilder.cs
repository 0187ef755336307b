using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.IAPStore;

/// <summary>
/// Builds the store's rows from their authored records, top to bottom, as reward offers in the
/// store's look: each with its picture on a soft disc of its colour, an optional ribbon, and, for
/// offers that give coins, coins flying from the picture into the store's balance once the
/// player has seen what was received.
/// </summary>
public static class StoreRowsBuilder
{
    public const int CLOUD_COINS = 10;

    private static readonly Color highlightedCard = Color.FromHex("#FFF4D6");

    public static void Build(UIStore store, Transform column, IReadOnlyList<StoreRowData> rows)
    {
        foreach (var row in rows)
        {
            switch (row.kind)
            {
                case StoreRowKind.Purchase:
                    var look = row.featured ? StoreLooks.Featured : StoreLooks.Row;
                    Dress(store, RewardOfferBuilder.Purchase(column, row.product + " Offer", row.title, row.product, Vector2.Zero, look.Layout), look, row.icon, row.badge);
                    break;
                case StoreRowKind.Timer:
                    Dress(store, RewardOfferBuilder.Timer(column, row.saveID, row.title, row.rewardsSet!, row.saveID, row.minutes, Vector2.Zero, StoreLooks.Row.Layout), StoreLooks.Row, row.icon, row.badge);
                    break;
                case StoreRowKind.Video:
                    Dress(store, RewardOfferBuilder.Video(column, row.rewardID, row.title, row.rewardsSet!, row.rewardID, row.placement, Vector2.Zero, StoreLooks.Row.Layout), StoreLooks.Row, row.icon, row.badge);
                    break;
                case StoreRowKind.Packs:
                    StorePacksBuilder.Build(store, column, row);
                    break;
            }
        }
    }

    /// <summary>Puts the store's picture, ribbon and coin flight on an offer built in <paramref name="look"/>.</summary>
    public static void Dress(UIStore store, RewardsHolder offer, StoreOfferLook look, StoreIcon icon, string badge)
    {
        var (sprite, color) = StoreSprites.Of(icon);
        if (look.Highlighted && offer.Transform.Find(RewardOfferBuilder.CARD_NAME)?.GameObject.GetComponent<Image>() is { } card) card.Color = highlightedCard;
        var picture = sprite == null ? null : Picture(offer.Transform, look, sprite, color);
        if (!string.IsNullOrEmpty(badge)) Badge(offer.Transform, look, badge);
        if (picture == null || offer.rewardSet?.rewards.Exists(reward => reward is CurrencyReward) != true) return;
        offer.RewardReceived += () =>
        {
            if (store.IsPageDisplayed) store.SpawnCurrencyCloud(picture, CurrencyType.Coins, CLOUD_COINS, null);
        };
    }

    private static RectTransform Picture(Transform offer, StoreOfferLook look, Sprite sprite, Color color)
    {
        var size = new Vector2(look.PictureSize, look.PictureSize);
        if (look.Highlighted) UIBuild.Icon("Rays", offer, UISprites.Rays, UIPalette.Accent.WithAlpha(0.55f), look.PicturePosition, size * 1.5f);
        var disc = UIBuild.Icon("Picture Disc", offer, UISprites.Circle, color.WithAlpha(0.16f), look.PicturePosition, size);
        var picture = UIBuild.Icon("Picture", disc.Transform, sprite, color, Vector2.Zero, size * 0.66f);
        picture.PreserveAspect = true;
        return picture.RectTransform;
    }

    // A coral ribbon with its word in white, over the card's top edge however tall the card grows.
    private static void Badge(Transform offer, StoreOfferLook look, string badge)
    {
        var ribbon = UIBuild.Icon("Badge", offer, UISprites.Pill, UIPalette.Coral, Vector2.Zero, look.BadgeSize);
        ribbon.RectTransform.AnchorMin = ribbon.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        ribbon.RectTransform.AnchoredPosition = look.BadgePosition - new Vector2(0f, look.Layout.Size.Y / 2f);
        UIBuild.Line("Badge Text", ribbon.Transform, badge, look.BadgeSize.Y * 0.5f, UIPalette.Card, Vector2.Zero, look.BadgeSize);
    }
}
