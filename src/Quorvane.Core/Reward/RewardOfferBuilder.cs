using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds offer rows in the light-card look: a title, one entry per coin amount or no-ads reward of
/// the set (bound by the holder's views) or per card of another kind, and the pay button, placed by
/// an <see cref="OfferLayout"/> (the plain row unless the page gives its own), the card growing when
/// its entries take more lines.
/// The holder sits on the row's own object, which holds the card and its shadow, so a hidden offer
/// takes its whole row away.
/// </summary>
public static class RewardOfferBuilder
{
    public static readonly Vector2 SIZE = OfferLayout.Row.Size;
    public const string VIDEO_LABEL = "WATCH";
    public const string CARD_NAME = "Card";
    public const string PRICE_BUTTON_NAME = "Price Button";

    /// <summary>A purchase's pay button is named by its product and this, "NoAds Price", so each can be told apart.</summary>
    public const string PRICE_BUTTON_SUFFIX = " Price";

    /// <summary>A free offer claimed again <paramref name="minutes"/> after each claim; the button counts down between claims.</summary>
    public static TimerRewardsHolder Timer(Transform parent, string name, string title, RewardsSet set, string saveID, int minutes, Vector2 position, OfferLayout? layout = null)
    {
        layout ??= OfferLayout.Row;
        var (holder, button) = Row<TimerRewardsHolder>(parent, name, title, position, "Timer Button", UIPalette.Accent, layout);
        holder.saveID = saveID;
        holder.timerDurationInMinutes = minutes;
        holder.button = button;
        holder.timerText = UIBuild.Line("Timer Text", button.Transform, TimerRewardsHolder.DEFAULT_BUTTON_TEXT, layout.ButtonSize.Y * 0.45f, UIPalette.Background, Vector2.Zero, layout.ButtonSize);
        holder.textPadding = 8f;
        holder.buttonPadding = 110f;
        return Bind(holder, set, layout);
    }

    /// <summary>An offer bought for <paramref name="price"/>: the button shows the currency and the price, greyed while the balance is short.</summary>
    public static CurrencyRewardsHolder Price(Transform parent, string name, string title, RewardsSet set, string rewardID, CurrencyAmount price, Vector2 position, OfferLayout? layout = null)
    {
        layout ??= OfferLayout.Row;
        var (holder, button) = Row<CurrencyRewardsHolder>(parent, name, title, position, PRICE_BUTTON_NAME, UIPalette.Accent, layout);
        holder.rewardID = rewardID;
        holder.price = price;
        var size = layout.ButtonSize;
        var content = UI.CreateObject("Price", button.Transform);
        content.Rect().SetBoth(Vector2.Zero, size);
        var priceButton = button.GameObject.AddComponent<UICurrencyButton>();
        priceButton.button = button;
        priceButton.buttonImage = button.GetComponent<Image>();
        priceButton.activeButtonColor = UIPalette.Accent;
        priceButton.disabledButtonColor = UIPalette.Caption;
        priceButton.textAndIconCanvasGroup = content.AddComponent<CanvasGroup>();
        priceButton.currencyImage = Picture("Currency Icon", content.Transform, RewardSprites.CoinPile, UIPalette.Background, new Vector2(-0.28f * size.X, 0f), new Vector2(0.53f * size.Y, 0.53f * size.Y));
        priceButton.buttonText = UIBuild.Line("Price Text", content.Transform, "", 0.42f * size.Y, UIPalette.Background, new Vector2(0.12f * size.X, 0f), new Vector2(0.6f * size.X, 0.75f * size.Y));
        holder.currencyButton = priceButton;
        return Bind(holder, set, layout);
    }

    /// <summary>An offer paid for by watching a rewarded video shown at <paramref name="placement"/>.</summary>
    public static AdsRewardsHolder Video(Transform parent, string name, string title, RewardsSet set, string rewardID, string placement, Vector2 position, OfferLayout? layout = null)
    {
        layout ??= OfferLayout.Row;
        var (holder, button) = Row<AdsRewardsHolder>(parent, name, title, position, "Video Button", UIPalette.Retry, layout);
        holder.rewardID = rewardID;
        holder.analyticsEvent = placement;
        holder.adsButton = button;
        var size = layout.ButtonSize;
        Picture("Play", button.Transform, RewardSprites.Play, UIPalette.Background, new Vector2(-0.336f * size.X, 0f), new Vector2(0.42f * size.Y, 0.42f * size.Y));
        UIBuild.Line("Label", button.Transform, VIDEO_LABEL, 0.38f * size.Y, UIPalette.Background, new Vector2(0.112f * size.X, 0f), new Vector2(0.68f * size.X, 0.75f * size.Y));
        return Bind(holder, set, layout);
    }

    /// <summary>
    /// An offer sold for real money as the product <paramref name="key"/>: the store's price on the
    /// pay button, the catalogue's own reward set on the entries (none when the catalogue has no
    /// such product, and the offer then hides itself).
    /// </summary>
    public static IAPRewardsHolder Purchase(Transform parent, string name, string title, ProductKeyType key, Vector2 position, OfferLayout? layout = null)
    {
        layout ??= OfferLayout.Row;
        var (holder, button) = Row<IAPRewardsHolder>(parent, name, title, position, key + PRICE_BUTTON_SUFFIX, UIPalette.Accent, layout);
        holder.productKey = key;
        holder.purchaseButton = IAPButtonBuilder.Dress(button.GetComponent<Image>()!, button, key);
        return Bind(holder, IAPManager.GetIAPItem(key)?.rewardsSet ?? new RewardsSet(), layout);
    }

    // The row's object with the card, its title and the pay button; the holder goes on the row.
    private static (T Holder, Button Button) Row<T>(Transform parent, string name, string title, Vector2 position, string buttonName, Color buttonColor, OfferLayout layout)
        where T : RewardsHolder, new()
    {
        var row = UI.CreateObject(name, parent).Rect();
        row.SetBoth(position, layout.Size);
        Card(row);
        var label = UIBuild.Line("Title", row, title, layout.TitleFontSize, UIPalette.CardInk, Vector2.Zero, new Vector2(layout.TitleWidth, layout.TitleFontSize * 1.55f));
        label.HorizontalAlignment = layout.TitleAlignment;
        FromTop(label.RectTransform, layout, new Vector2(layout.TitleLeft + layout.TitleWidth / 2f, layout.TitleY));
        var button = UIBuild.Image(buttonName, row, buttonColor, UISprites.Pill);
        button.RectTransform.SetBoth(Vector2.Zero, layout.ButtonSize);
        button.RectTransform.AnchorMin = button.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        button.RectTransform.AnchoredPosition = layout.ButtonPosition + new Vector2(0f, layout.Size.Y / 2f);
        return (row.GameObject.AddComponent<T>(), button.GameObject.AddComponent<Button>());
    }

    // The light card and its soft shadow, filling the row however tall it grows.
    private static void Card(RectTransform row)
    {
        var shadow = UIBuild.Image(CARD_NAME + " Shadow", row, UIPalette.Shadow, UISprites.Shadow);
        shadow.RaycastTarget = false;
        shadow.RectTransform.Stretch();
        shadow.RectTransform.OffsetMin = new Vector2(-40f, -56f);
        shadow.RectTransform.OffsetMax = new Vector2(40f, 24f);
        UIBuild.Image(CARD_NAME, row, UIPalette.Card, UISprites.Panel).RectTransform.Stretch();
    }

    // Keeps its distance from the card's top when the card grows.
    private static void FromTop(RectTransform rect, OfferLayout layout, Vector2 position)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = position - new Vector2(0f, layout.Size.Y / 2f);
    }

    // One entry per coin amount, no-ads reward and card of another kind, left to right under the title.
    private static T Bind<T>(T holder, RewardsSet set, OfferLayout layout) where T : RewardsHolder
    {
        holder.rewardSet = set;
        var slot = 0;
        foreach (var reward in set.rewards)
        {
            switch (reward)
            {
                case CurrencyReward currency:
                    var view = new CurrencyRewardView();
                    view.Fill(currency);
                    foreach (var entry in view.currencies)
                    {
                        (entry.currencyImage, entry.amountText) = Entry(holder.Transform, layout, slot++, RewardSprites.CoinPile, CurrencyReward.ICON_COLOR);
                        entry.formatTheNumber = true;
                        entry.textFormating = layout.AmountFormat;
                    }
                    holder.rewardsView.Add(view);
                    break;
                case NoAdsReward:
                    holder.rewardsView.Add(new NoAdsRewardView { durationText = Entry(holder.Transform, layout, slot++, RewardSprites.NoAds, NoAdsReward.ICON_COLOR).Text });
                    break;
                case Reward other:
                    // Kinds the game adds show their cards' pictures and amounts as they stand.
                    foreach (var preview in other.GetRewardPreviews())
                        if (preview.Icon is { } icon) Entry(holder.Transform, layout, slot++, icon, preview.IconColor).Text.Value = preview.Text;
                    break;
            }
        }
        holder.GameObject.Rect().SizeDelta = layout.SizeFor(slot);
        return holder;
    }

    private static (Image Icon, Text Text) Entry(Transform row, OfferLayout layout, int slot, Sprite sprite, Color color)
    {
        var position = layout.EntryPosition(slot);
        var icon = Picture("Reward Icon", row, sprite, color, Vector2.Zero, new Vector2(layout.EntryIconSize, layout.EntryIconSize));
        FromTop(icon.RectTransform, layout, position);
        var text = UIBuild.Line("Reward Amount", row, "", layout.AmountFontSize, UIPalette.CardInk, Vector2.Zero, new Vector2(layout.EntryWidth, layout.AmountFontSize * 1.6f));
        text.HorizontalAlignment = layout.AmountAlignment;
        FromTop(text.RectTransform, layout, position + layout.AmountOffset);
        return (icon, text);
    }

    private static Image Picture(string name, Transform parent, Sprite sprite, Color color, Vector2 position, Vector2 size)
    {
        var image = UIBuild.Icon(name, parent, sprite, color, position, size);
        image.PreserveAspect = true;
        return image;
    }
}
