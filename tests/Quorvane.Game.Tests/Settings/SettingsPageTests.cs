/*
 * Opens the settings page in the game or the menu scene, works its controls and checks the effect
 * on audio, haptics, analytics, the browser and the level. Switch states are read as a pair of
 * on/off and shown sprite, so a switch whose picture lags behind its value fails. Event lists
 * start collecting before the page is opened, and WaitClosed comes before they are checked,
 * because the settings event belongs to the close.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Settings;

/// <summary>The settings page on the real scenes: its switches across a restart, its event, its rows and links, and leaving the level from it.</summary>
public sealed class SettingsPageTests : SettingsTest
{
    /// <summary>
    /// Object names of the three switches, used both to press them and to read their state.
    /// </summary>
    private const string MUSIC = "Music Button";
    private const string SOUND = "Sound Button";
    private const string HAPTIC = "Haptic Button";

    [Fact]
    public void The_switches_turned_off_stay_off_after_a_restart_and_the_close_reports_them_as_they_were_once()
    {
        OpenLevel(1);
        var events = SettingsEventsFromNow();
        OpenSettings();
        Press(MUSIC);
        Press(SOUND);
        Press(HAPTIC);
        Assert.Equal((false, SettingsSprites.MusicOff), Switch(MUSIC));
        Assert.Equal((false, SettingsSprites.SoundOff), Switch(SOUND));
        Assert.Equal((false, SettingsSprites.VibrateOff), Switch(HAPTIC));
        Press(UISettingsBuilder.CLOSE_BUTTON_NAME);
        WaitClosed();

        var sent = Assert.Single(events);
        // The event carries the values from before the change: all three were on, though all three
        // are off by now.
        Assert.Equal((true, true, true), (sent.IsMusicEnabled, sent.IsSoundEnabled, sent.IsHapticEnabled));

        Restart();
        // The restored values are checked before the page is opened, so they must come from the
        // start-up and not from the page.
        Assert.Equal((0f, 0f, false), (AudioController.GetVolume(AudioType.Music), AudioController.GetVolume(AudioType.Sound), Haptic.IsActive));
        OpenSettings();
        Assert.Equal((false, SettingsSprites.MusicOff), Switch(MUSIC));
        Assert.Equal((false, SettingsSprites.SoundOff), Switch(SOUND));
        Assert.Equal((false, SettingsSprites.VibrateOff), Switch(HAPTIC));
        Press(MUSIC);
        // Switching music back on returns the volume to full, from 0 to 1.
        Assert.Equal((1f, true, SettingsSprites.Music), (AudioController.GetVolume(AudioType.Music), Switch(MUSIC).On, Switch(MUSIC).Shown));
    }

    [Theory]
    [InlineData(MUSIC)]
    [InlineData(SOUND)]
    [InlineData(HAPTIC)]
    public void A_switch_flipped_and_flipped_back_before_the_close_sends_no_event(string button)
    {
        OpenLevel(1);
        var events = SettingsEventsFromNow();
        OpenSettings();
        Press(button);
        // The second press restores the starting value, so there is no difference left to report
        // at the close.
        Press(button);
        Press(UISettingsBuilder.CLOSE_BUTTON_NAME);
        WaitClosed();
        // Opened and closed again without a change, it sends none either.
        OpenSettings();
        TapKey(Key.Escape, 2);
        WaitClosed();

        Assert.Empty(events);
    }

    [Fact]
    public void A_change_made_elsewhere_while_the_page_is_open_shows_on_its_switch()
    {
        OpenLevel(1);
        OpenSettings();
        // Set behind the page's back, without a press, so the two switches can only be right if
        // the open page follows the values. Music is left alone and must stay on.
        AudioController.SetVolume(AudioType.Sound, 0f);
        Haptic.IsActive = false;
        Assert.Equal((false, SettingsSprites.SoundOff), Switch(SOUND));
        Assert.Equal((false, SettingsSprites.VibrateOff), Switch(HAPTIC));
        Assert.Equal((true, SettingsSprites.Music), Switch(MUSIC));
    }

    [Fact]
    public void The_dimmed_background_closes_the_page_silently_and_the_close_button_with_its_click()
    {
        OpenLevel(1);
        OpenSettings();
        Host.Tap(new System.Numerics.Vector2(SCREEN_WIDTH / 2f, 40f));
        Host.RunFrames(1);
        // Zero here shows that the background tap closes without a click; the close button below
        // must play exactly one.
        Assert.Equal(0, ButtonSoundsPlaying());
        WaitClosed();

        OpenSettings();
        Host.RunFrames(60);
        Press(UISettingsBuilder.CLOSE_BUTTON_NAME);
        Assert.Equal(1, ButtonSoundsPlaying());
        WaitClosed();
        Assert.Equal(["UIGame"], PagesOpen);
    }

    [Theory]
    [InlineData(GameConsts.SCENE_GAME, new[] { "Switches Row", "Links Row", "Restore Row", "Menu Row" })]
    [InlineData(GameConsts.SCENE_MENU, new[] { "Switches Row", "Links Row", "Restore Row" })]
    public void The_panel_is_as_tall_as_the_rows_that_show_and_the_exit_row_never_shows(string scene, string[] rows)
    {
        // The menu case opens no level, so the page is opened from the menu scene, where there is
        // no level to leave and the menu row is missing.
        if (scene == GameConsts.SCENE_GAME) OpenLevel(1);
        OpenSettings();

        Assert.Equal(rows, RowsShown());
        // The switches row has its own height and the others share one: four rows in the game add
        // three ROW_HEIGHTs, three in the menu add two.
        var expected = UISettingsBuilder.ROWS_TOP + UISettingsBuilder.BOTTOM_MARGIN + SettingsRowsBuilder.SWITCHES_HEIGHT + (rows.Length - 1) * SettingsRowsBuilder.ROW_HEIGHT;
        Assert.Equal(expected, Page.panelRectTransform!.SizeDelta.Y);
        // The last row that shows ends above the bottom margin, inside the panel.
        var last = Page.ContentRectTransform!.GetChild(rows.Length - 1).GameObject.Rect();
        // Positions run downwards as negative numbers, so a row's lower edge is its Y minus its
        // height. The child index equals the count of shown rows minus one, which holds only while
        // hidden rows come after the shown ones.
        Assert.Equal(-(expected - UISettingsBuilder.BOTTOM_MARGIN), last.AnchoredPosition.Y - last.SizeDelta.Y);
    }

    [Fact]
    public void The_privacy_and_terms_buttons_open_the_monetization_links_in_the_browser()
    {
        OpenLevel(1);
        OpenSettings();
        Press(SettingsRowsBuilder.PRIVACY_LABEL);
        Press(SettingsRowsBuilder.TERMS_LABEL);

        // Compares the addresses as they were written, because a parsed address may be normalised,
        // and in the order of the presses.
        Assert.Equal([Quorvane.Monetization.Settings!.privacyLink, Quorvane.Monetization.Settings.termsOfUseLink], Host.Platform.OpenedAddresses.Select(a => a.OriginalString));
    }

    /// <summary>
    /// Each case pairs an address with a fragment of the logged reason. In the third, the text
    /// before the @ is a user name and the host is other.example, so it is refused although its
    /// scheme is https.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", "the scheme 'file' is not http or https")]
    [InlineData("javascript:alert(1)", "not http or https")]
    [InlineData("https://trusted.example@other.example/", "user name")]
    [InlineData("https://quorvane.example/a b", "white space")]
    public void A_link_that_is_not_a_plain_web_address_opens_nothing_and_is_logged_without_the_address(string url, string reason)
    {
        OpenLevel(1);
        OpenSettings();
        var privacy = SceneManager.FindObjectsOfType<SettingsPrivacyButton>().Single();
        // Replaced on the live button after the page is open, so the check has to happen at the
        // press.
        privacy.url = url;
        ExpectLog(reason);

        Press(SettingsRowsBuilder.PRIVACY_LABEL);

        Assert.Empty(Host.Platform.OpenedAddresses);
        Assert.Equal(0, ButtonSoundsPlaying());
        // The log gives the reason for the refusal but must not repeat the address.
        Assert.DoesNotContain(Host.Logs.Entries, entry => entry.Message.Contains(url));
    }

    [Fact]
    public void Back_to_the_menu_asks_first_and_a_confirmed_quit_spends_the_staked_life_and_reports_the_level_quit()
    {
        PressPlay();
        Assert.True(LivesSystem.IsLocked);
        // Taken after the life is staked; staking alone doesn't lower the count, a confirmed quit
        // does.
        var lives = LivesSystem.Lives;
        var quits = new List<LevelStatusAnalyticsData>();
        AnalyticsController.EventFired += (type, data) =>
        {
            if (type == AnalyticsEventType.LevelStatus && data is LevelStatusAnalyticsData { Type: LevelScenario.LevelQuit } quit) quits.Add(quit);
        };
        OpenSettings();

        // Staying: the confirmation's cross leaves the level and the page as they were.
        Press(SettingsRowsBuilder.MENU_LABEL);
        PressWhenShown(UILevelQuitPopUpBuilder.CLOSE_BUTTON_NAME);
        // Gives a wrongly started exit time to show before the scene, the lives and the page are
        // checked.
        Host.RunFrames(30);
        Assert.Equal(GameConsts.SCENE_GAME, SceneManager.ActiveScene.Name);
        Assert.Equal((lives, true), (LivesSystem.Lives, LivesSystem.IsLocked));
        Assert.Contains(nameof(UISettings), PagesOpen);
        Assert.Empty(quits);

        Press(SettingsRowsBuilder.MENU_LABEL);
        PressWhenShown(UILevelQuitPopUpBuilder.CONFIRM_LABEL);
        WaitForScene(GameConsts.SCENE_MENU, "UIMainMenu");

        // The quit spends the life and ends the stake together: one life fewer and no lock.
        Assert.Equal((lives - 1, false), (LivesSystem.Lives, LivesSystem.IsLocked));
        // Exactly one quit is reported in spite of the earlier refusal, with the zero-based index
        // 0 for level 1.
        Assert.Equal(0, Assert.Single(quits).LevelIndex);
    }
}
