namespace Quorvane.Testing;

public abstract partial class GameTest
{
    public static readonly TutorialID[] PowerUpTutorials = [TutorialID.PUHammer, TutorialID.PUTNT, TutorialID.PUDrill];

    /// <summary>Saves <paramref name="ids"/> as finished, as for a player who has been through them: they no longer start.</summary>
    public static void FinishTutorials(params TutorialID[] ids)
    {
        foreach (var id in ids) TutorialBaseSave.Load(id)!.isFinished = true;
        SaveController.MarkAsSaveIsRequired();
    }

    /// <summary>The tutorial of <paramref name="id"/> the game scene holds; fails without one.</summary>
    public static ITutorial Tutorial(TutorialID id) =>
        TutorialController.RegisteredTutorials.FirstOrDefault(tutorial => tutorial.TutorialID == id) ?? throw new GameTestFailure($"No tutorial {id} is registered.");
}
