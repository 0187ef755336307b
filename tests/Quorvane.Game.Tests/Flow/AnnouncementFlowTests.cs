/*
 * Plays a level that comes just before a new object kind, wins it, and reads every announcement
 * page until the pop-up closes. It then restarts the game and wins the same level again to show
 * that the announced mark was saved and keeps the pop-up away.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Flow;

/// <summary>A kind of the next level that the player has not met is announced over the complete screen, once per player.</summary>
public sealed class AnnouncementFlowTests : FlowTest
{
    [Fact]
    public void A_new_kind_is_announced_after_the_win_before_its_level_and_never_again_even_after_a_restart()
    {
        var (level, kind) = FirstLevelBeforeANewObjectKind();
        OpenLevel(level);
        WinLevel();

        Assert.Equal(["UIGame", "UIComplete", nameof(FeatureAnnouncementPopup)], PagesOpen);
        var record = LevelController.LevelDatabase!.GetInteractableObjectData(kind)!;
        // The mark is set as soon as the pop-up is up, before any page has been closed.
        Assert.True(record.saveData!.IsAnnounced);
        Assert.Equal(0f, Time.TimeScale);
        var titles = new List<string>();
        while (PagesOpen.Contains(nameof(FeatureAnnouncementPopup)))
        {
            var popup = UIController.GetPage<FeatureAnnouncementPopup>()!;
            // After the last page the index equals the count while the pop-up fades out, so
            // reading a title then would run past the list.
            if (popup.PageIndex < popup.ActiveFeatures.Count) titles.Add(popup.ActiveFeatures[popup.PageIndex].title);
            PressWhenShown(FeatureAnnouncementPopupBuilder.CONTINUE_LABEL);
            // A press on an earlier page meets the second condition; after the last press only the
            // close can end the wait.
            RunUntil(() => !PagesOpen.Contains(nameof(FeatureAnnouncementPopup)) || popup.PageIndex < popup.ActiveFeatures.Count, 60, "the next page or the close");
        }
        // The level may bring in other new kinds too, so the title only has to be among those
        // shown.
        Assert.Contains(record.announcementPopupData!.title, titles);
        Assert.Equal(1f, Time.TimeScale);
        TakeReward();

        Restart();
        OpenLevel(level);
        WinLevel();

        Host.RunFrames(5);
        Assert.Equal(["UIGame", "UIComplete"], PagesOpen);
        // The record is looked up again because the one above was fetched before the restart.
        Assert.True(LevelController.LevelDatabase!.GetInteractableObjectData(kind)!.saveData!.IsAnnounced);
    }
}
