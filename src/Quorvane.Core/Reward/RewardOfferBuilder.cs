using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds offer rows in the light-card look: a title, one entry per coin amount or no-ads reward of
/// the set (bound by the holder's views) and the pay button on the right. The game's own reward
/// kinds add their entries beside these with views of their own.
/// </summary>
public static class RewardOfferBuilder
{
    public static readonly Vector2 SIZE = new(900f, 300f);
    public const string VIDEO_LABEL = "WATCH";

    private const float ENTRY_WIDTH = 170f;
    private static readonly Vector2 buttonSize = new(250f, 120f);
    private static readonly Vector2 buttonPosition = new(SIZE.X / 2f - 175f, -40f);

    /// <summary>A free offer claimed again <paramref name="minutes"/> after each claim; the button counts down between claims.</summary>
    public static TimerRewardsHolder Timer(Transform parent, string name, string title, RewardsSet set, string saveID, int minutes, Vector2 position)
    {
        var (holder, button) = Row<TimerRewardsHolder>(parent, name, title, position, "Timer Button", UIPalette.Accent);
        holder.saveID = saveID;
        holder.timerDurationInMinutes = minutes;
        holder.button = button;
        holder.timerText = UIBuild.Label("Timer Text", button.Transform, TimerRewardsHolder.DEFAULT_BUTTON_TEXT, 54f, UIPalette.Background, Vector2.Zero, buttonSize);
        holder.timerText.Wrap = false;
        holder.textPadding = 8f;
        holder.buttonPadding = 110f;
        return Bind(holder, set);
    }

    /// <summary>An offer bought for <paramref name="price"/>: the button shows the currency and the price, greyed while the balance is short.</summary>
    public static CurrencyRewardsHolder Price(Transform parent, string name, string title, RewardsSet set, string rewardID, CurrencyAmount price, Vector2 position)
    {
        var (holder, button) = Row<CurrencyRewardsHolder>(parent, name, title, position, "Price Button", UIPalette.Accent);
        holder.rewardID = rewardID;
        holder.price = price;
        var content = UI.CreateObject("Price", button.Transform);
        content.Rect().SetBoth(Vector2.Zero, buttonSize);
        var priceButton = button.GameObject.AddComponent<UICurrencyButton>();
        priceButton.button = button;
        priceButton.buttonImage = button.GetComponent<Image>();
        priceButton.activeButtonColor = UIPalette.Accent;
        priceButton.disabledButtonColor = UIPalette.Caption;
        priceButton.textAndIconCanvasGroup = content.AddComponent<CanvasGroup>();
        priceButton.currencyImage = Picture("Currency Icon", content.Transform, RewardSprites.CoinPile, UIPalette.Background, new Vector2(-70f, 0f), new Vector2(64f, 64f));
        priceButton.buttonText = UIBuild.Label("Price Text", content.Transform, "", 50f, UIPalette.Background, new Vector2(30f, 0f), new Vector2(150f, 90f));
        priceButton.buttonText.Wrap = false;
        holder.currencyButton = priceButton;
        return Bind(holder, set);
    }

    /// <summary>An offer paid for by watching a rewarded video shown at <paramref name="placement"/>.</summary>
    public static AdsRewardsHolder Video(Transform parent, string name, string title, RewardsSet set, string rewardID, string placement, Vector2 position)
    {
        var (holder, button) = Row<AdsRewardsHolder>(parent, name, title, position, "Video Button", UIPalette.Retry);
        holder.rewardID = rewardID;
        holder.analyticsEvent = placement;
        holder.adsButton = button;
        Picture("Play", button.Transform, RewardSprites.Play, UIPalette.Background, new Vector2(-84f, 0f), new Vector2(50f, 50f));
        UIBuild.Label("Label", button.Transform, VIDEO_LABEL, 46f, UIPalette.Background, new Vector2(28f, 0f), new Vector2(170f, 90f)).Wrap = false;
        return Bind(holder, set);
    }

    // The light card with its title, the holder on the card and the pay button on its right.
    private static (T Holder, Button Button) Row<T>(Transform parent, string name, string title, Vector2 position, string buttonName, Color buttonColor)
        where T : RewardsHolder, new()
    {
        var card = UIBuild.Card(name, parent, UIPalette.Card, position, SIZE);
        var label = UIBuild.Label("Title", card.Transform, title, 52f, UIPalette.CardInk, new Vector2(-SIZE.X / 2f + 330f, SIZE.Y / 2f - 56f), new Vector2(600f, 80f));
        label.HorizontalAlignment = HorizontalAlignment.Left;
        label.Wrap = false;
        var button = UIBuild.Image(buttonName, card.Transform, buttonColor, UISprites.Pill);
        button.RectTransform.SetBoth(buttonPosition, buttonSize);
        return (card.GameObject.AddComponent<T>(), button.GameObject.AddComponent<Button>());
    }

    // One entry per coin amount and no-ads reward, left to right under the title.
    private static T Bind<T>(T holder, RewardsSet set) where T : RewardsHolder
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
                        (entry.currencyImage, entry.amountText) = Entry(holder.Transform, slot++, RewardSprites.CoinPile, CurrencyReward.ICON_COLOR);
                        entry.formatTheNumber = true;
                    }
                    holder.rewardsView.Add(view);
                    break;
                case NoAdsReward:
                    holder.rewardsView.Add(new NoAdsRewardView { durationText = Entry(holder.Transform, slot++, RewardSprites.NoAds, NoAdsReward.ICON_COLOR).Text });
                    break;
            }
        }
        return holder;
    }

    private static (Image Icon, Text Text) Entry(Transform card, int slot, Sprite sprite, Color color)
    {
        var x = -SIZE.X / 2f + 40f + ENTRY_WIDTH * (slot + 0.5f);
        var icon = Picture("Reward Icon", card, sprite, color, new Vector2(x, 6f), new Vector2(110f, 110f));
        var text = UIBuild.Label("Reward Amount", card, "", 44f, UIPalette.CardInk, new Vector2(x, -92f), new Vector2(ENTRY_WIDTH, 70f));
        text.Wrap = false;
        return (icon, text);
    }

    private static Image Picture(string name, Transform parent, Sprite sprite, Color color, Vector2 position, Vector2 size)
    {
        var image = UIBuild.Image(name, parent, color, sprite);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.RectTransform.SetBoth(position, size);
        return image;
    }
}
