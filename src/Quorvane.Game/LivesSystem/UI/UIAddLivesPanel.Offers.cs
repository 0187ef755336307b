using Quorvane.Engine;
using Quorvane.IAPStore;

namespace Quorvane;

public sealed partial class UIAddLivesPanel
{
    /// <summary>One life for a rewarded video; the panel closes on the video's result, whatever it is.</summary>
    public void OnVideoButtonClicked()
    {
        if (rvButton != null) rvButton.Interactable = false;
        awaitingVideo = true;
        AdsManager.ShowRewardBasedVideo(OnVideoResult, VIDEO_PLACEMENT, true);
        PlayButtonSound();
    }

    /// <summary>
    /// A full refill for the price, when the balance holds it; otherwise the store opens and nothing
    /// is charged. With the lives already full (one may have come while the panel was open) nothing
    /// is charged either: the player has the lives they came for.
    /// </summary>
    public void OnCoinsButtonClicked()
    {
        PlayButtonSound();
        if (LivesSystem.IsFull)
        {
            Log.Info($"{LOG_PREFIX}The lives are full already; the refill is not charged.");
            Close(true);
            return;
        }
        if (!CurrencyController.HasAmount(refillPrice.currencyType, refillPrice.amount))
        {
            UIStore.OpenAsOverlay();
            return;
        }
        CurrencyController.Substract(refillPrice.currencyType, refillPrice.amount, REFILL_SINK);
        LivesSystem.RefillLifes();
        AudioController.PlaySound(lifeRecievedAudio);
        Close(true);
    }

    public void OnCloseButtonClicked()
    {
        PlayButtonSound();
        Close(false);
    }

    private void OnVideoResult(bool rewarded)
    {
        awaitingVideo = false;
        if (rvButton != null) rvButton.Interactable = true;
        if (!rewarded)
        {
            UIController.HidePage(this, null);
            return;
        }
        LivesSystem.AddLife(1, true);
        AudioController.PlaySound(lifeRecievedAudio);
        Close(true);
    }

    /// <summary>Hides the panel and gives its one answer to whoever opened it.</summary>
    private void Close(bool gotLife)
    {
        UIController.HidePage(this, null);
        var callback = panelClosed;
        panelClosed = null;
        callback?.Invoke(gotLife);
    }

    /// <summary>
    /// The remote record's price, in the currency it names when that is one of the game's; a name
    /// that is no currency keeps the authored currency with the remote price.
    /// </summary>
    private static CurrencyAmount PriceInForce(CurrencyAmount authored)
    {
        if (LivesSystem.RemoteConfigData is not { } remote) return authored;
        var currency = authored.currencyType;
        if (CurrencyNamed(remote.currency) is { } named) currency = named;
        else Log.Warning($"{LOG_PREFIX}The remote refill currency \"{remote.currency}\" is no currency; the refill costs {remote.price} {currency}.");
        return new CurrencyAmount(currency, remote.price);
    }

    // Only a member's own name counts: a number such as "7" would otherwise parse as a currency that does not exist.
    private static CurrencyType? CurrencyNamed(string? name)
    {
        foreach (var type in Enum.GetValues<CurrencyType>())
            if (string.Equals(type.ToString(), name, StringComparison.Ordinal)) return type;
        return null;
    }

    private static void PlayButtonSound() => AudioController.PlaySound(AudioController.AudioClips.buttonSound);
}
