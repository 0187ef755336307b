/*
 * Follows the announcement pop-up from registering features to closing, with only the pop-up's
 * scene open. Registered features wait in a static queue until a showing moves them into the
 * pop-up's own list, one page each, and the game clock stands still until it closes. Pages animate
 * on real time, so the tests count frames or seconds to hit the moments before and after the
 * buttons wake. Both the buttons and the back key are used to turn pages.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.FeatureAnnouncement;

public sealed class AnnouncementPopupTests : AnnouncementTest
{
    [Fact]
    public void Two_new_kinds_after_one_win_show_one_pop_up_of_two_pages_that_the_second_close_hides()
    {
        OpenScene();
        FeatureAnnouncementPopup.RegisterFeature(Of(TileEffectType.Ice));
        FeatureAnnouncementPopup.RegisterFeature(Of(InteractableObjectType.Bomb));

        FeatureAnnouncementPopup.ShowAnnouncementIfExists();

        Assert.Equal([nameof(FeatureAnnouncementPopup)], PagesOpen);
        Assert.Equal(0f, Time.TimeScale);
        // The showing has emptied the queue into the pop-up's active list, so the same features
        // cannot be shown again by a later call.
        Assert.Empty(FeatureAnnouncementPopup.NewFeatures);
        Assert.Equal(["Ice", "Bomb"], Popup.ActiveFeatures.Select(feature => feature.title));
        Host.RunFrames(PAGE_READY_FRAMES);
        Assert.Contains("Ice", TextsShown);

        Press(FeatureAnnouncementPopupBuilder.CONTINUE_LABEL);
        Assert.Equal(1, Popup.PageIndex);
        Assert.Contains("Bomb", TextsShown);
        Assert.Equal([nameof(FeatureAnnouncementPopup)], PagesOpen);

        Host.RunFrames(PAGE_READY_FRAMES);
        Press(FeatureAnnouncementPopupBuilder.CLOSE_BUTTON_NAME);
        RunUntil(() => PagesOpen.Count == 0, 60, "the pop-up to close");
        Assert.Equal(1f, Time.TimeScale);
        // The last page's stage goes with the pop-up rather than staying behind in the scene.
        Assert.Null(Popup.Stage);
    }

    /// <summary>
    /// The samples fall at 0.38 s, 0.72 s and 1.37 s into the page. Nothing is visible at the
    /// first, the title is complete and the picture moving at the second, and all four are complete
    /// at the third.
    /// </summary>
    [Fact]
    public void A_page_brings_in_its_title_then_its_picture_then_its_glow_and_words_on_the_real_time_clock()
    {
        OpenScene();
        FeatureAnnouncementPopup.RegisterFeature(Of(InteractableObjectType.RotatorDouble));
        FeatureAnnouncementPopup.ShowAnnouncementIfExists();
        var popup = Popup;
        (float Title, float Picture, float Shines, float Words) Now() => (
            popup.titleText!.Transform.LocalScale.X, popup.previewImage!.Transform.LocalScale.X,
            popup.shinesHolderTransform!.LocalScale.X, popup.descriptionText!.Color.A);

        Host.RunSeconds(0.38f);
        Assert.Equal((0f, 0f, 0f, 0f), Now());
        Host.RunSeconds(0.34f);
        var (title, picture, shines, words) = Now();
        Assert.Equal(1f, title);
        // Only exactly 1 is ruled out at the top, so a picture that swings past its full size on
        // the way in still passes.
        Assert.True(picture is > 0f and not 1f, $"the picture is on its way in, at {picture}");
        Assert.Equal((0f, 0f), (shines, words));
        Host.RunSeconds(0.65f);
        Assert.Equal((1f, 1f, 1f, 1f), Now());
        // The clock is still stopped although the animations have finished, which proves they do
        // not run on game time.
        Assert.Equal(0f, Time.TimeScale);

        Press(FeatureAnnouncementPopupBuilder.CONTINUE_LABEL);
        // The only page has been left, so the press starts the way out: still open after 0.3 s,
        // gone after 0.45 s.
        Host.RunSeconds(0.3f);
        Assert.Equal([nameof(FeatureAnnouncementPopup)], PagesOpen);
        Host.RunSeconds(0.15f);
        Assert.Empty(PagesOpen);
    }

    [Fact]
    public void A_close_in_the_first_second_and_a_third_of_a_page_does_nothing_by_tap_or_by_esc()
    {
        OpenScene();
        FeatureAnnouncementPopup.RegisterFeature(Of(TileEffectType.Chain));
        FeatureAnnouncementPopup.RegisterFeature(Of(InteractableObjectType.Key));
        FeatureAnnouncementPopup.ShowAnnouncementIfExists();
        var continueButton = Popup.closeButton1!;

        // Each page begins its own wait. On either one the early tap and back key must leave the
        // index alone, and after 80 frames in all the button must be awake.
        for (var page = 0; page < 2; page++)
        {
            // 1.2 s into the page, counting the tap's two frames.
            Host.RunFrames(70);
            Host.Tap(continueButton.GameObject.Rect().ScreenRect.Center);
            Popup.OnBackKey();
            Assert.Equal(page, Popup.PageIndex);

            // The 70 frames and the tap's two make 72, so 8 more reach the 80 at which a page is
            // ready.
            Host.RunFrames(PAGE_READY_FRAMES - 72);
            Assert.True(continueButton.IsInteractableInHierarchy);
            // Turns only the first page; on the second it would close the pop-up, which the last
            // checks expect to be open.
            if (page == 0) Popup.OnBackKey();
        }
        Assert.Equal(1, Popup.PageIndex);
        Assert.Equal([nameof(FeatureAnnouncementPopup)], PagesOpen);
    }

    [Fact]
    public void A_feature_not_to_be_announced_is_never_queued_and_with_nothing_queued_no_pop_up_opens()
    {
        OpenScene();
        var silent = Of(InteractableObjectType.Wall);
        silent.showAnnouncementPopup = false;

        FeatureAnnouncementPopup.RegisterFeature(silent);
        FeatureAnnouncementPopup.ShowAnnouncementIfExists();

        Assert.Empty(FeatureAnnouncementPopup.NewFeatures);
        Assert.Empty(PagesOpen);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void What_is_registered_while_the_pop_up_is_open_waits_for_its_next_showing()
    {
        OpenScene();
        FeatureAnnouncementPopup.RegisterFeature(Of(InteractableObjectType.Stopper));
        FeatureAnnouncementPopup.ShowAnnouncementIfExists();
        // Kept in a variable so that the queue and the later showing can be compared with the very
        // object registered.
        var shredder = Of(InteractableObjectType.Shredder);

        FeatureAnnouncementPopup.RegisterFeature(shredder);
        Host.RunFrames(PAGE_READY_FRAMES);
        // One press is enough to close, which shows that the shredder did not join the showing
        // already under way.
        Press(FeatureAnnouncementPopupBuilder.CONTINUE_LABEL);
        RunUntil(() => PagesOpen.Count == 0, 60, "the pop-up to close after its one page");

        Assert.Equal([shredder], FeatureAnnouncementPopup.NewFeatures);
        FeatureAnnouncementPopup.ShowAnnouncementIfExists();
        Assert.Equal([shredder], Popup.ActiveFeatures);
    }

    [Fact]
    public void Opened_directly_with_nothing_to_tell_the_pop_up_steps_aside_and_the_game_runs_on()
    {
        OpenScene();

        // Skips the usual check for queued features, so the pop-up itself has to cope with an
        // empty list and release the clock.
        UIController.ShowPage<FeatureAnnouncementPopup>();
        RunUntil(() => PagesOpen.Count == 0, 30, "the empty pop-up to close");

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Popup.IsOpened);
    }
}
