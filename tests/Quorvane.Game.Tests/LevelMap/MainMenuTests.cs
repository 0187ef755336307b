/*
 * Checks the store and no-ads buttons of the main menu: how they slide, how removing the ads
 * affects the second, and that each opens its page. A button may still be sliding in after
 * OpenMenu, so tests that need it at rest wait until IsSliding is false. SavedRectPosX is the
 * resting place and BUTTONS_RIGHT_OFFSET_X the hidden one to the right.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.LevelMap;

public sealed class MainMenuTests : MenuTest
{
    private float StoreX => Menu.storeButton.rect!.AnchoredPosition.X;

    private float NoAdsX => Menu.noAdsButton.rect!.AnchoredPosition.X;

    [Fact]
    public void A_hide_or_show_asked_while_a_button_slides_is_ignored_so_it_ends_where_the_first_slide_takes_it()
    {
        OpenMenu(displayIndex: 0);
        var store = Menu.storeButton;
        Assert.True(store.IsSliding);
        Assert.True(StoreX > store.SavedRectPosX, "the store button starts beyond the right edge");

        // All three requests come during the slide in. Had the last, immediate hide taken hold,
        // the button would end at the right offset and not at its saved position.
        store.Hide(immediately: false);
        store.Show(immediately: false);
        store.Hide(immediately: true);
        RunUntil(() => !store.IsSliding, 120, "the store button's slide in");

        Assert.Equal(store.SavedRectPosX, StoreX);

        // At rest the same call is obeyed, so it was the slide that made the button ignore it
        // before.
        store.Hide(immediately: false);
        RunUntil(() => !store.IsSliding, 120, "the store button's slide out");
        Assert.Equal(UIMainMenu.BUTTONS_RIGHT_OFFSET_X, StoreX);
    }

    [Fact]
    public void A_player_who_removed_the_ads_never_sees_the_no_ads_button_come_in()
    {
        AdsManager.DisableForcedAdForever();
        OpenMenu(displayIndex: 0);

        var seen = new HashSet<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            // The position is read before each step, so the first sample is the one right after
            // opening, and a single value in the set means the button never moved.
            seen.Add(NoAdsX);
            Host.Step(Host.FrameStep);
        }

        Assert.Equal([UIMainMenu.BUTTONS_RIGHT_OFFSET_X], seen);
        // The store button has reached its place, so 60 frames were enough for a slide in that the
        // no-ads button did not make.
        Assert.Equal(Menu.storeButton.SavedRectPosX, StoreX);
    }

    [Fact]
    public void Removing_the_ads_while_the_menu_is_open_takes_the_no_ads_button_away_at_once()
    {
        OpenMenu(displayIndex: 0);
        RunUntil(() => !Menu.noAdsButton.IsSliding, 120, "the no-ads button's slide in");
        Assert.Equal(Menu.noAdsButton.SavedRectPosX, NoAdsX);

        AdsManager.DisableForcedAdForever();

        // No frame runs between the removal and this check, so the button has to jump away, not
        // slide.
        Assert.Equal(UIMainMenu.BUTTONS_RIGHT_OFFSET_X, NoAdsX);
    }

    [Theory]
    [InlineData(UIMainMenuBuilder.STORE_BUTTON_NAME, "UIStore")]
    [InlineData(UIMainMenuBuilder.NO_ADS_BUTTON_NAME, "UINoAdsOffer")]
    public void The_side_buttons_sound_and_open_their_page_over_the_menu(string button, string page)
    {
        OpenMenu(displayIndex: 0);
        RunUntil(() => !Menu.storeButton.IsSliding && !Menu.noAdsButton.IsSliding, 120, "the side buttons to come in");

        Press(button);

        Assert.Equal(1, ButtonSoundsPlaying());
        Assert.Equal(["UIMainMenu", page], PagesOpen);
    }
}
