/*
 * Exercises what the placeholder puts on screen, by driving the static AdsManager and then reading
 * the canvas through UI paths, components and screen rectangles. Every test gets its own AdsHost,
 * which boots the services, and Dispose tears it down again. StartLoaded also runs the second
 * after which the first ads load, so a test can show an ad straight after it; a plain Start leaves
 * the requests to the test. Checks made without running a frame in between prove that the effect
 * happens inside the call itself.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Monetization;

/// <summary>The placeholder's surfaces: their layer, the banner strip and its room on screen, the press that acts, the loading panel before an ad.</summary>
public sealed class AdDummySurfaceTests : IDisposable
{
    private readonly AdsHost ads = new();

    public void Dispose() => ads.Dispose();

    private static AdDummyController Surfaces => SceneManager.FindObjectOfType<AdDummyController>(includeInactive: true)!;

    [Fact]
    public void The_surfaces_live_on_one_layer_over_everything_that_outlives_scenes_and_start_hidden_with_their_labels()
    {
        // The second scene exists so that loading it would take the canvas away if it did not
        // outlive scenes; the labels are read after that load.
        SceneManager.Register(new SceneDefinition("Next", _ => new GameObject("Next Marker")));
        ads.Start(AdsHost.Settings(settings => settings.loadAdsOnStart = false));
        var canvas = Surfaces.GetComponent<Canvas>()!;

        Assert.Equal((AdsHost.CANVAS, UISortingOrders.ADS_DUMMY), (canvas.Name, canvas.SortingOrder));
        Assert.All([Surfaces.bannerObject, Surfaces.interstitialObject, Surfaces.rewardedVideoObject], surface => Assert.False(surface!.ActiveSelf));
        SceneManager.LoadScene("Next");
        ads.Host.RunFrames(1);
        // Loading at start is off here, so each full-screen ad is requested before it is shown.
        // The interstitial also ignores its conditions, because the start delay has not run out
        // after one frame.
        AdsManager.RequestInterstitial();
        AdsManager.ShowInterstitial(null, "Complete", ignoreConditions: true);
        AdsManager.RequestRewardBasedVideo();
        AdsManager.ShowRewardBasedVideo(null, "Default", true);
        AdsManager.ShowBanner();

        Assert.Equal("TEST BANNER", ads.Host.ReadText(AdsHost.BANNER + "/Label"));
        Assert.Equal(["TEST INTERSTITIAL", "CLOSE"], [ads.Host.ReadText(AdsHost.INTERSTITIAL + "/Card/Title"), ads.Host.ReadText(AdsHost.INTERSTITIAL + "/Card/Close Button")]);
        Assert.Equal(["TEST REWARDED VIDEO", "CLOSE", "GET REWARD"],
            [ads.Host.ReadText(AdsHost.VIDEO + "/Card/Title"), ads.Host.ReadText(AdsHost.VIDEO + "/Card/Close Button"), ads.Host.ReadText(AdsHost.VIDEO + "/Card/Get Reward Button")]);
    }

    /// <summary>
    /// Screen coordinates run downwards from the top of a 1080 by 1920 screen, so the bottom strip
    /// starts at 1920 - 84 = 1836 and ends on the lower edge.
    /// </summary>
    [Theory]
    [InlineData(BannerPosition.Bottom, 1920f - 84f)]
    [InlineData(BannerPosition.Top, 0f)]
    public void The_banner_is_a_full_width_strip_84_units_high_on_the_edge_the_settings_name(BannerPosition position, float top)
    {
        ads.StartLoaded(AdsHost.Settings(settings => settings.dummyContainer.bannerPosition = position));

        Assert.Equal(new Rect(0f, top, 1080f, 84f), Surfaces.bannerObject!.Rect().ScreenRect);
    }

    [Fact]
    public void A_button_acts_on_the_press_before_the_pointer_is_let_go()
    {
        ads.StartLoaded();
        AdsManager.ShowRewardBasedVideo(ads.Recorder(), "Default", true);
        var button = Surfaces.rewardedVideoRewardButton!.GameObject.Rect().ScreenRect.Center;

        // The pointer goes down and is not released, unlike the full tap of AdsHost.Press; a
        // button that waited for the release would leave the video open.
        ads.Host.Pointer.Press(button);
        ads.Host.RunFrames(2);

        Assert.False(ads.IsShown(AdsHost.VIDEO));
        Assert.Equal([true], ads.Results.Select(r => r.Result));
    }

    [Fact]
    public void Room_is_kept_for_the_bottom_banner_while_the_scene_wants_it_and_given_back_when_it_does_not_or_ads_are_switched_off()
    {
        ads.StartLoaded();
        var canvas = UI.CreateCanvas("Page");
        var panel = UI.CreateObject("Safe Panel", canvas.Transform).Rect();
        new NotchSaveArea().Init(new Vector2(1080f, 1920f));
        NotchSaveArea.RegisterRectTransform(panel);
        // Anchors are fractions of the screen height, so the margin is divided by the 1920 units
        // given to Init.
        var kept = NotchSaveArea.BANNER_MARGIN / 1920f;

        Assert.Equal(kept, panel.AnchorMin.Y, 1e-5f);
        // No frame runs between the switch and the check: the registered panel has to move within
        // the call.
        AdsManager.DisableBanner();
        Assert.Equal(0f, panel.AnchorMin.Y);
        Assert.False(ads.IsShown(AdsHost.BANNER));
        AdsManager.EnableBanner();
        Assert.Equal(kept, panel.AnchorMin.Y, 1e-5f);
        Assert.True(ads.IsShown(AdsHost.BANNER));

        AdsManager.DisableForcedAdForever();
        Assert.Equal(0f, panel.AnchorMin.Y);
        Assert.False(ads.IsShown(AdsHost.BANNER));
        // Asking for the banner again must not bring it back once forced ads are off.
        AdsManager.ShowBanner();
        Assert.False(ads.IsShown(AdsHost.BANNER));
    }

    [Fact]
    public void With_a_loading_time_the_panel_shows_its_message_and_the_ad_opens_after_that_much_real_time_even_while_paused()
    {
        ads.StartLoaded(AdsHost.Settings(settings => settings.loadingAdDuration = 1.5f));
        // With the game clock stopped, only real time can open the ad: it is still closed after
        // 1.4 s of the 1.5 s and open after 1.6 s. RunGameSeconds would loop forever here.
        Time.TimeScale = 0f;

        AdsManager.ShowRewardBasedVideo(ads.Recorder(), "Default", true);
        Assert.True(SystemMessage.Instance!.IsLoadingActive);
        Assert.Equal(AdsSettings.DEFAULT_LOADING_MESSAGE, SystemMessage.Instance.loadingStatusText!.Value);
        ads.Host.RunSeconds(1.4f);
        Assert.False(ads.IsShown(AdsHost.VIDEO));
        ads.Host.RunSeconds(0.2f);

        Assert.True(ads.IsShown(AdsHost.VIDEO));
        Assert.False(SystemMessage.Instance.IsLoadingActive);
    }
}
