using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.Monetization;

/// <summary>
/// A player who paid for no ads never sees an interstitial or a banner again, however often the game
/// is closed and reopened; rewarded videos, which the player chooses, stay.
/// </summary>
public sealed class NoAdsFlowTests : GameTest
{
    [Fact]
    public void Buying_no_ads_hides_the_banner_at_once_stops_interstitials_and_stays_so_after_restarts()
    {
        OpenLevel(1);
        Assert.True(Shows("TEST BANNER"));
        var heard = false;
        // What the menu's no-ads button listens to, to hide itself.
        AdsManager.ForcedAdDisabled += () => heard = AdsManager.IsForcedAdEnabled() == false;
        RunUntil(() => IAPManager.IsInitialized, 60, "the placeholder store to be ready");

        // As the no-ads offer buys it.
        IAPManager.BuyProduct(ProductKeyType.NoAds);
        Assert.True(Shows(DummyIAPWrapper.PAYMENT_IN_PROGRESS_MESSAGE));
        Assert.True(Shows("TEST BANNER"));
        Host.RunSeconds(DummyIAPWrapper.PAYMENT_SECONDS + 0.05f);

        Assert.True(heard);
        Assert.False(Shows(DummyIAPWrapper.PAYMENT_IN_PROGRESS_MESSAGE));
        Assert.False(Shows("TEST BANNER"));
        Assert.Equal(1, IAPManager.GetIAPItem(ProductKeyType.NoAds)!.TimesPurchased);
        Assert.Equal([false], AskForInterstitial(ignoreConditions: true));

        for (var launch = 2; launch <= 3; launch++)
        {
            Restart();
            Clock.Advance(TimeSpan.FromDays(400));
            OpenLevel(1);
            Host.RunSeconds(2f);

            Assert.False(Shows("TEST BANNER"));
            Assert.Equal([false], AskForInterstitial(ignoreConditions: false));
            Assert.Equal([false], AskForInterstitial(ignoreConditions: true));
            AdsManager.ShowRewardBasedVideo(null, "Default", true);
            Assert.True(Shows("TEST REWARDED VIDEO"));
            Press("CLOSE");
            Assert.Equal(1, IAPManager.GetIAPItem(ProductKeyType.NoAds)!.TimesPurchased);
        }
    }

    [Fact]
    public void Buying_no_ads_from_the_menu_takes_its_no_ads_button_away_once_paid_and_it_never_comes_in_again()
    {
        var menu = UIController.GetPage<UIMainMenu>()!;
        RunUntil(() => IAPManager.IsInitialized && !menu.noAdsButton.IsSliding, 120, "the no-ads button to come in and the store to be ready");
        Assert.Equal(menu.noAdsButton.SavedRectPosX, NoAdsX(menu));

        // As the no-ads offer the button opens buys it.
        IAPManager.BuyProduct(ProductKeyType.NoAds);
        Host.RunSeconds(DummyIAPWrapper.PAYMENT_SECONDS - 0.1f);
        Assert.Equal(menu.noAdsButton.SavedRectPosX, NoAdsX(menu));
        RunUntil(() => !AdsManager.IsForcedAdEnabled(), 12, "the payment to complete");

        Assert.Equal(UIMainMenu.BUTTONS_RIGHT_OFFSET_X, NoAdsX(menu));
        Restart();
        menu = UIController.GetPage<UIMainMenu>()!;
        for (var frame = 0; frame < 60; frame++)
        {
            Assert.Equal(UIMainMenu.BUTTONS_RIGHT_OFFSET_X, NoAdsX(menu));
            Host.Step(Host.FrameStep);
        }
        OpenLevel(1);
        Assert.False(Shows("TEST BANNER"));
    }

    private static float NoAdsX(UIMainMenu menu) => menu.noAdsButton.rect!.AnchoredPosition.X;

    /// <summary>Asks for an interstitial as leaving a level does, a minute into the run, and gives what the callback got.</summary>
    private List<bool> AskForInterstitial(bool ignoreConditions)
    {
        if (Time.ScaledTime < 60) Host.RunSeconds((float)(60 - Time.ScaledTime));
        var results = new List<bool>();
        AdsManager.ShowInterstitial(results.Add, "Complete", ignoreConditions);
        Assert.False(Shows("TEST INTERSTITIAL"));
        Host.RunFrames(1);
        return results;
    }
}
