/*
 * Checks that tutorial ids unknown to the game neither disturb its own tutorials nor lose saved
 * data. One test writes such records, restarts twice and reads them back; the other gives a live
 * tutorial component an unknown id and tries to start and finish it.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Tutorial;

/// <summary>Tutorial records the game does not know: one left by another build of the game, and a tutorial whose id the game has not got.</summary>
public sealed class TutorialSaveTests : TutorialTest
{
    [Fact]
    public void A_record_under_a_tutorial_id_the_game_has_not_got_is_kept_and_touches_no_tutorial()
    {
        OpenLevel(1);
        SaveController.GetSaveObject<TutorialBaseSave>("TUTORIAL:PUMagnet")!.isFinished = true;
        SaveController.GetSaveObject<TutorialBaseSave>("TUTORIAL:7")!.progress = 3;
        SaveController.Save(true, false);
        Restart();

        OpenLevel(8);
        RunUntil(() => TutorialCanvasController.IsFadeShown, 60, "the hammer's tutorial");
        // Waiting for the dimming first shows that the hammer's tutorial still starts, so the
        // foreign finished mark was not taken for its own.
        Assert.All(TutorialController.RegisteredTutorials, tutorial => Assert.False(tutorial.IsFinished, $"{tutorial.TutorialID} is not finished"));
        // Saving again after a session that had no use for the records shows that they are carried
        // along, not dropped.
        SaveController.Save(true, false);
        Restart();
        Assert.True(SaveController.GetSaveObject<TutorialBaseSave>("TUTORIAL:PUMagnet")!.isFinished);
        Assert.Equal(3, SaveController.GetSaveObject<TutorialBaseSave>("TUTORIAL:7")!.progress);
    }

    [Theory]
    [InlineData(TutorialID.None)]
    [InlineData((TutorialID)7)]
    public void A_tutorial_whose_id_the_game_has_not_got_reads_and_saves_nothing_and_never_starts(TutorialID id)
    {
        ExpectLog($"[Tutorial]: There is no tutorial {(int)id}; its progress is neither read nor saved.");
        // With the hammer's own tutorial finished, nothing else holds the board, so a held board
        // or a lit canvas below could only come from the stray one.
        FinishTutorials(TutorialID.PUHammer);
        OpenLevel(8);
        var stray = new GameObject("Stray Tutorial").AddComponent<PUHammerTutorial>();
        stray.tutorialId = id;

        TutorialController.ActivateTutorial(TutorialController.GetTutorial(id));
        Host.RunFrames(10);

        Assert.True(stray.IsInitialised);
        Assert.False(stray.IsFinished);
        Assert.True(RaycastController.IsActive);
        Assert.False(CanvasOn);
        // Finishing it by hand must not mark it finished, and the hammer stock has to stay at its
        // default amount.
        stray.FinishTutorial();
        Assert.False(stray.IsFinished);
        Assert.Equal(PUController.GetPowerUpBehavior(PUType.Hammer)!.Settings.DefaultAmount, PUController.GetPUAmount(PUType.Hammer));
    }
}
