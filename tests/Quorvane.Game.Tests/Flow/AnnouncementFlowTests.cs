namespace Quorvane.Tests.Flow;

/// <summary>A kind of the next level that the player has not met is announced over the complete screen, once per player.</summary>
public sealed class AnnouncementFlowTests : FlowTest
{
    [Fact(Skip = "Waits for the feature announcements: the kind records' announcementPopupData, read by GameController.AnnouncementOf.")]
    public void A_new_kind_is_announced_after_the_win_before_its_level_and_never_again_even_after_a_restart()
    {
        var (level, kind) = FirstLevelBeforeANewObjectKind();
        OpenLevel(level);
        WinLevel();

        Assert.Contains("FeatureAnnouncementPopup", PagesOpen);
        Assert.True(LevelController.LevelDatabase!.GetInteractableObjectData(kind)!.saveData!.IsAnnounced);
        UIController.HidePage<FeatureAnnouncementPopup>();
        TakeReward();

        Restart();
        OpenLevel(level);
        WinLevel();

        Assert.DoesNotContain("FeatureAnnouncementPopup", PagesOpen);
    }

    // The number of the level just before the first level holding an object kind that no earlier level holds.
    private static (int Level, InteractableObjectType Kind) FirstLevelBeforeANewObjectKind()
    {
        var levels = GameData.Data!.LevelDatabase!.levels;
        var met = new HashSet<InteractableObjectType>();
        for (var index = 0; index < levels.Length; index++)
        {
            foreach (var element in levels[index].levelElements ?? [])
            {
                var kind = element?.interactableObjectData?.type ?? InteractableObjectType.None;
                if (kind == InteractableObjectType.None || !met.Add(kind)) continue;
                if (index > 0) return (index, kind);
            }
        }
        throw new InvalidOperationException("No shipped level brings a new object kind.");
    }
}
